namespace Pebbo.Tools;

/// <summary>The two ways through a stage that are proved: one that just clears it, and one that takes every crystal.</summary>
public sealed record StageRoutes(Route Clear, Route Crystals)
{
    const string ClearLabel = "clear:";
    const string CrystalsLabel = "crystals:";

    /// <exception cref="CourseException">The text is not what <see cref="ToString"/> writes.</exception>
    public static StageRoutes Parse(string text, string fileName)
    {
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        return new StageRoutes(Read(ClearLabel, line: 1), Read(CrystalsLabel, line: 2));

        Route Read(string label, int line) => lines.ElementAtOrDefault(line - 1)?.StartsWith(label, StringComparison.Ordinal) == true
            ? Route.Parse(lines[line - 1][label.Length..], fileName, line)
            : throw new CourseException(fileName, line, $"This line begins with \"{label}\".");
    }

    /// <summary>Searches for both routes, and reports how forgiving each one promises to be and where it is least so.</summary>
    /// <exception cref="CourseException">One of them was not found.</exception>
    public static StageRoutes Find(Course course, Action<string>? report = null)
    {
        var finder = new RouteFinder(course);
        return new StageRoutes(FindOne(withCrystals: false), FindOne(withCrystals: true));

        Route FindOne(bool withCrystals)
        {
            var found = finder.Find(withCrystals, out var tightestX);
            var (kind, place) = (withCrystals ? "with crystals" : "without crystals", tightestX is { } x ? course.Describe(x) : null);
            if (found is not var (route, leeway))
                throw new CourseException(course.FileName, course.StretchAt(tightestX ?? 0).Line, $"No route {kind} gets past {place}.");

            report?.Invoke($"{kind} {Fairness.WindowOf(leeway)} ms{(place is null ? "" : $" ({place})")}");
            return route;
        }
    }

    public override string ToString() => $"{ClearLabel} {Clear}\n{CrystalsLabel} {Crystals}\n";
}
