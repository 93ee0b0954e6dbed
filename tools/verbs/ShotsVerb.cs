namespace Pebbo.Tools;

/// <summary>Saves a picture of every screen and state of the game, reached by playing it headless.</summary>
public sealed record ShotsVerb() : Verb("shots", "<folder>", "Saves a picture of every screen into a folder.")
{
    public override int Run(string[] arguments)
    {
        if (arguments is not [var folder])
            throw new UsageException();

        var count = new ScreenTour(folder, Console.Out).Take();
        Console.WriteLine($"{count} pictures");
        return Succeeded;
    }
}
