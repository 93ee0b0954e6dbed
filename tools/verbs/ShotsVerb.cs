namespace Pebbo.Tools;

/// <summary>Saves a picture of every screen and state of the game, reached by playing it headless.</summary>
public sealed record ShotsVerb() : Verb("shots", "<folder>", "Walks the game headless and saves a PNG of each screen.")
{
    public override int Run(string[] arguments)
    {
        if (arguments is not [var folder])
            throw new UsageException();

        int taken;
        using (var host = new HeadlessHost(GameContent.Catalog()))
            taken = new ShotWalk(host, folder, Console.Out).Walk();
        taken = new ScreenTour(folder, Console.Out, taken).Take();
        Console.WriteLine($"{taken} pictures");
        return Succeeded;
    }
}
