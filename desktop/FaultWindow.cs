namespace Pebbo.Desktop;

/// <summary>Tells the player why the game stops: in a message box where there is a display, and always in one line on
/// standard error and in the log file.</summary>
public static unsafe class FaultWindow
{
    const string Title = "Pebbo cannot go on";

    /// <summary>The box does not wrap its lines, and a long one would reach beyond the screen.</summary>
    const int LineLength = 80;

    public static void Show(string message)
    {
        var line = message.ReplaceLineEndings(" ").Replace("  ", " ", StringComparison.Ordinal);
        Console.Error.WriteLine(line);
        LogFile.Write($"Error: {line}");
        _ = SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);
    }

    /// <summary>Plain words for any fault that stops the game; those of a damaged resource name its file.</summary>
    public static string Words(Exception fault)
    {
        for (var cause = fault; cause is not null; cause = cause.InnerException)
        {
            if (cause is ResourceException missing)
                return Words(missing);
        }

        var inner = fault is AggregateException { InnerExceptions: [var only] } ? only : fault;
        return $"""
            Pebbo met a fault that it cannot go on from:
            {Wrapped($"{inner.GetType().Name}: {inner.Message}")}

            Where it happened is written in {LogFile.Name}, in the game's data folder.
            """;
    }

    /// <summary>Plain words for a resource that cannot be read, with the file it lies in.</summary>
    public static string Words(ResourceException fault) => $"""
        A file of the game is missing or damaged:
        {FileOf(fault)}

        {Wrapped($"What is wrong: it {fault.Problem.TrimEnd('.')}.")}

        Installing Pebbo again should mend it.
        """;

    static string Wrapped(string text)
    {
        var lines = new List<string> { "" };
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (lines[^1].Length > 0 && lines[^1].Length + 1 + word.Length > LineLength)
                lines.Add("");
            lines[^1] += lines[^1].Length > 0 ? " " + word : word;
        }

        return string.Join('\n', lines);
    }

    static string FileOf(ResourceException fault)
    {
        var folder = Platform.ShippedResources;
        if (fault.File is { } known)
            return Path.Combine(folder, known);

        var place = Path.Combine(folder, fault.Path);
        var found = Directory.Exists(Path.GetDirectoryName(place))
            ? Directory.EnumerateFiles(Path.GetDirectoryName(place)!, Path.GetFileName(place) + ".*").Order().FirstOrDefault()
            : null;
        return found ?? place;
    }
}
