using System.Diagnostics;
using System.Globalization;

namespace Pebbo.Tools;

/// <summary>Goes from the title into a stage and back many times, drawing each, and checks that memory stays flat.</summary>
public sealed record MemoryVerb() : Verb(
    "memory",
    "[changes]",
    "Changes scene between the title and the first stage of every chapter, drawn, and fails when the process's memory grows.")
{
    /// <summary>Changes made before the first measure, by which every chapter's art has been drawn more than once.</summary>
    const int WarmUp = 50;

    const int MeasureEvery = 25;

    /// <summary>How much the whole process may grow after the warm-up, in megabytes and as a share.</summary>
    const double AllowedMegabytes = 16, AllowedShare = 0.05;

    /// <summary>Pictures drawn in each scene, at the window's first size, once it is ready.</summary>
    const int Pictures = 5;

    const int Width = 1280, Height = 720;

    public override int Run(string[] arguments)
    {
        var changes = Argument<int>(arguments, 0, "300");
        if (arguments.Length > 1 || changes <= WarmUp)
            throw new UsageException();

        using var host = new SavedGame(Cleared: 30).Launch();
        host.Await<PanelTitle>();
        var table = TableStage.instance;
        var stages = Enumerable.Range(1, table.GetMaxChapter()).Select(chapter => table.GetDatas(chapter)[0].Stage).ToList();
        Console.WriteLine("change  process MB  managed MB");
        (double Process, double Managed)? first = null, last = null;
        for (var change = 1; change <= changes; change++)
        {
            if (change % 2 == 1)
            {
                GameData.instance.CurStage = stages[change / 2 % stages.Count];
                UINavigationController.instance.ChangeScene(SceneType.GAME);
                host.AwaitRun();
            }
            else
            {
                UINavigationController.instance.ChangeScene(SceneType.TITLE);
                host.Await<PanelTitle>();
            }

            for (var picture = 0; picture < Pictures; picture++)
            {
                host.Step();
                using var drawn = host.Picture(Width, Height);
            }

            if (change < WarmUp || change % MeasureEvery != 0)
                continue;

            last = Measure();
            first ??= last;
            Console.WriteLine(FormattableString.Invariant($"{change,6}  {last.Value.Process,10:0.0}  {last.Value.Managed,10:0.0}"));
        }

        var growth = last!.Value.Process - first!.Value.Process;
        var allowed = Math.Max(AllowedMegabytes, first.Value.Process * AllowedShare);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"After the first {WarmUp} changes the process grew by {growth:0.0} MB; at most {allowed:0.0} MB may be."));
        return growth <= allowed ? Succeeded : Failed;
    }

    static (double Process, double Managed) Measure()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return (process.WorkingSet64 / 1e6, GC.GetTotalMemory(forceFullCollection: false) / 1e6);
    }
}
