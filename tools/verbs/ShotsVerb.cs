namespace Pebbo.Tools;

/// <summary>Saves a picture of every screen and state of the game, reached by playing it headless.</summary>
public sealed record ShotsVerb() : Verb("shots", "<folder> [language]", "Saves a picture of every screen, in the device's language or one given, into a folder.")
{
    public override int Run(string[] arguments)
    {
        if (arguments is not [var folder, .. var rest] || rest.Length > 1)
            throw new UsageException();

        var tour = ScreenTour.Saving(folder, Console.Out, rest.FirstOrDefault());
        Console.WriteLine($"{tour.Take()} pictures");
        if (tour.Unplayed.Count > 0)
            Console.WriteLine($"No map yet for the first stage of chapter {string.Join(", ", tour.Unplayed)}");
        return Succeeded;
    }
}
