namespace Pebbo.Tools;

/// <summary>Saves a picture of every screen and state that a fresh install passes through.</summary>
public sealed record ShotsVerb() : Verb("shots", "<folder>", "Walks a fresh install headless and saves a PNG of each screen.")
{
    public override int Run(string[] arguments)
    {
        if (arguments is not [var folder])
            throw new UsageException();

        using var host = new HeadlessHost(GameContent.Catalog());
        var taken = new ShotWalk(host, folder, Console.Out).Walk();
        Console.WriteLine($"{taken} pictures");
        return Succeeded;
    }
}
