namespace Pebbo.Tools;

/// <summary>Makes the maps and the routes from the sources of the courses.</summary>
public sealed record CoursesVerb() : Verb("courses", "write [course...]", "Writes the maps and the routes.")
{
    public override int Run(string[] arguments) => arguments switch
    {
        ["write", .. var names] => Write(Choose(names)),
        _ => throw new UsageException(),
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
}
