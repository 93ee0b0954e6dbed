namespace Pebbo.Tools;

/// <summary>Plays a headless game with random input for a while, and fails on anything that a player must never meet.</summary>
public sealed record SoakVerb() : Verb(
    "soak",
    "[seed] [frames]",
    "Plays at random from fresh and advanced saves; fails on an error, a dead end, a negative balance or lost progress.")
{
    public override int Run(string[] arguments)
    {
        if (arguments.Length > 2)
            throw new UsageException();

        var soak = new Soak(Argument<int>(arguments, 0, "1"), Argument<long>(arguments, 1, "100000"), Console.Out);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            soak.Run();
            return Succeeded;
        }
        catch (SoakException failure)
        {
            Console.WriteLine($"FAILED: {failure.Message}");
            return Failed;
        }
        finally
        {
            soak.Report();
            Console.WriteLine(FormattableString.Invariant($"{watch.Elapsed.TotalSeconds:0} s"));
        }
    }
}
