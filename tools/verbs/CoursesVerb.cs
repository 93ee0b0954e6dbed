/*
 * Compiles course sources into maps and routes, proves stages by playing them, and draws one
 * course as a picture. Run picks the job from the arguments, and Choose turns names into course
 * files or rejects an unknown one as a usage error. Writing gathers one report per course, so a
 * course that does not compile fails the command without stopping the others. Proving shares one
 * pool of workers between the chosen stages.
 */
namespace Pebbo.Tools;

/// <summary>Makes the maps and the routes from the sources of the courses, proves the stages in the real game and draws them.</summary>
public sealed record CoursesVerb() : Verb(
    "courses",
    "[stage...] | write [course...] | strip <stage> <file.png> [debug]",
    "Proves the stages fair in the real game; writes the maps and the routes; draws a whole course.")
{
    /// <summary>
    /// The worker's word needs its own arm ahead of the last one, which would look it up as a
    /// course name.
    /// </summary>
    public override int Run(string[] arguments) => arguments switch
    {
        ["write", .. var names] => Write(Choose(names)),
        [Workers.Verb] => Workers.Work(),
        ["strip", var stage, var file, .. var rest] when rest is [] or ["debug"] => Strip(Choose([stage]), file, debug: rest is ["debug"]),
        _ => Prove([.. Choose(arguments).Where(file => file.Stage is not null)]),
    };

    /// <summary>The courses named by stage number or by file name; all of them when none is.</summary>
    static List<CourseFile> Choose(string[] names)
    {
        var all = CourseFile.All();
        return names is []
            ? all
            : [.. names.Select(name => all.Find(file => file.Name == name || $"{file.Stage}" == name) ?? throw new UsageException())];
    }

    static int Write(List<CourseFile> files)
    {
        var exitCode = Succeeded;
        // AsOrdered keeps the reports in the order of the files, though the courses compile side
        // by side.
        foreach (var (written, report) in files.AsParallel().AsOrdered().Select(Write))
        {
            Console.WriteLine(report);
            exitCode = written ? exitCode : Failed;
        }

        return exitCode;
    }

    static (bool Written, string Report) Write(CourseFile file)
    {
        try
        {
            var course = file.Compile();
            List<string> report = [$"{file.Name,-26} {course.Finish.At.X / HeroModel.RunSpeed:0} s"];
            // The map is written before the routes are sought, so a CourseException from the
            // search leaves the map on disk.
            file.WriteMap(course);
            if (file.Stage is not null)
                file.WriteRoutes(StageRoutes.Find(course, report.Add));
            return (true, string.Join(", ", report));
        }
        catch (CourseException mistake)
        {
            return (false, mistake.Message);
        }
    }

    static int Strip(List<CourseFile> files, string file, bool debug)
    {
        if (files is not [{ Stage: { } stage }])
            throw new UsageException();

        CourseStrip.Save(stage, file, debug);
        return Succeeded;
    }

    /// <summary>Enough to keep a stage's runs going side by side, and no more, since each worker costs a start.</summary>
    const int WorkersAStage = 4;

    static int Prove(List<CourseFile> files)
    {
        var stages = StageCount();
        var proved = 0;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // On 16 processors one stage gets 4 workers, ten stages get 16, and an empty list still
        // gets 1.
        var count = Math.Min(Environment.ProcessorCount, Math.Max(1, files.Count * WorkersAStage));
        var workers = new Workers(count);
        try
        {
            // ToList calls Prove for each file before the first wait below; a lazy query would
            // start a stage only once the one before it had finished.
            var proofs = files.Select(file => new StageProof(file, workers.Run).Prove()).ToList();
            foreach (var proof in proofs)
            {
                var row = proof.GetAwaiter().GetResult();
                Console.WriteLine(row);
                proved += row.Proved ? 1 : 0;
            }
        }
        finally
        {
            workers.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }

        Console.WriteLine(FormattableString.Invariant($"Played in {watch.Elapsed.TotalSeconds:0} s by {count} workers."));
        Console.WriteLine($"{proved} of {stages} stages proved");
        // Success is judged by the files chosen, not by the table's count printed above.
        return proved == files.Count ? Succeeded : Failed;
    }

    /// <summary>The number of stages in the game's stage table.</summary>
    static int StageCount()
    {
        var catalog = GameContent.Catalog();
        catalog.FirstScene = null;
        using var host = new HeadlessHost(catalog);
        GameManager.LoadTables();
        return TableStage.instance.GetMaxStageData().Stage;
    }
}
