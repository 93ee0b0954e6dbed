using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Pebbo.Desktop;

/// <summary>Tells the player why the game stops: in a message box where there is a display, and always in one line on
/// standard error and in the log file.</summary>
public static unsafe class FaultWindow
{
    const string Title = "Pebbo cannot go on";

    /// <summary>The box does not wrap its lines, and a long one would reach beyond the screen. A file's path alone is given
    /// whole on a line of its own, however long, so that it can be found and copied as it is.</summary>
    const int LineLength = 80;

    public static void Show(string message)
    {
        var line = OneLine(message);
        Console.Error.WriteLine(line);
        LogFile.Write($"Error: {line}");

        // The words of a start that was refused come in one line, as standard error takes them.
        message = string.Join('\n', message.ReplaceLineEndings("\n").Split('\n').Select(Wrapped));
        if (OperatingSystem.IsWindows())
            _ = SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);
        else if (HasDisplay() && !ShownByTheDesktop(message))
            _ = SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, Drawable(message), null);
    }

    /// <summary>The message's lines one after another, a space apart, for standard error and the log. The spaces within a
    /// line are kept as they are, two of them in a file's name among them.</summary>
    public static string OneLine(string message) =>
        string.Join(' ', message.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>Without a display nothing can show a box, and the words on standard error are all that is said.</summary>
    static bool HasDisplay() =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };

    /// <summary>Shows the words in the desktop's own dialog, which draws every character with the desktop's fonts, a
    /// player's name in a path among them, and waits for the player to close it.</summary>
    /// <returns>False where the desktop has no such dialog program or it could not open.</returns>
    static bool ShownByTheDesktop(string message)
    {
        try
        {
            var start = new ProcessStartInfo(Dialog, ["--error", "--no-markup", "--no-wrap", "--title", Title, "--text", message])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var dialog = Process.Start(start);
            if (dialog is null)
                return false;
            var said = new System.Collections.Concurrent.ConcurrentQueue<string>();
            dialog.OutputDataReceived += (_, _) => { };
            dialog.ErrorDataReceived += (_, line) =>
            {
                if (line.Data is { Length: > 0 } words && said.Count < 8)
                    said.Enqueue(words);
            };
            dialog.BeginOutputReadLine();
            dialog.BeginErrorReadLine();
            dialog.WaitForExit();

            // Closed by its button, or by the window's own, which answers as the program does when it cannot reach the
            // display; any other code means that it could not show either.
            var unreached = said.Any(line => line.Contains("cannot open display", StringComparison.OrdinalIgnoreCase));
            if (dialog.ExitCode is 0 || dialog.ExitCode is 1 && !unreached)
                return true;
            LogFile.Write($"Warning: the desktop's dialog could not show the fault (exit code {dialog.ExitCode}): {string.Join(" ", said)}");
            return false;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    /// <summary>The desktop's dialog program, found on the path, that many desktops of Linux have.</summary>
    const string Dialog = "zenity";

    /// <summary>The text as SDL's box can draw it. Where no dialog program is installed, the box draws with the X server's
    /// own fonts, which on many systems hold only the Latin-1 letters, and any other character comes out as others ("…" as
    /// "!D"). So the box is given only those: a character beyond them becomes the nearest that are, its letters without
    /// their marks, a spelling of a Cyrillic letter, or else its number. Standard error and the log keep the text as it is,
    /// and the desktop's dialog and Windows' box, which draw every character, are given it so.</summary>
    public static string Drawable(string text)
    {
        var shown = new StringBuilder(text.Length);
        foreach (var rune in text.ReplaceLineEndings("\n").EnumerateRunes())
        {
            if (CanDraw(rune.Value))
                shown.Append(rune.ToString());
            else
                shown.Append(Nearest(rune) ?? $"[U+{rune.Value:X4}]");
        }

        return shown.ToString();
    }

    /// <summary>Whether a character is one of those that every font the box may take draws: a line's end and the printable
    /// Latin-1 characters.</summary>
    public static bool CanDraw(int character) => character is '\n' or (>= 0x20 and < 0x7F) or (>= 0xA0 and <= 0xFF);

    static string? Nearest(Rune rune)
    {
        if (Spelled.TryGetValue(rune.Value, out var spelled))
            return spelled;
        if (rune.Value is >= 0x400 and < 0x460 && Cyrillic(rune) is { } latin)
            return latin;

        // Compatibility forms ("…" is three full stops) and letters with marks beyond Latin-1, the marks dropped.
        var parts = rune.ToString().Normalize(NormalizationForm.FormKD)
            .Where(part => CharUnicodeInfo.GetUnicodeCategory(part) != UnicodeCategory.NonSpacingMark).ToArray();
        return parts.Length > 0 && parts.All(part => CanDraw(part)) ? new string(parts).Normalize(NormalizationForm.FormC) : null;
    }

    /// <summary>Characters of no letters and marks, each with its spelling after it, a space apart.</summary>
    const string Spellings = "‘' ’' ‚' ‛' “\" ”\" „\" ‟\" ‹< ›> ‐- ‑- ‒- –- —- ―- •* ıi łl ŁL đd ĐD œoe ŒOE €EUR";

    static readonly Dictionary<int, string> Spelled =
        new(Spellings.Split(' ').Select(pair => KeyValuePair.Create((int)pair[0], pair[1..]))) { ['\t'] = " " };

    const string CyrillicLetters = "абвгдеёжзийклмнопрстуфхцчшщъыьэюя";

    static readonly string[] CyrillicSpellings =
    [
        "a", "b", "v", "g", "d", "e", "e", "zh", "z", "i", "y", "k", "l", "m", "n", "o", "p", "r", "s", "t", "u", "f", "kh", "ts",
        "ch", "sh", "shch", "", "y", "", "e", "yu", "ya",
    ];

    static string? Cyrillic(Rune rune)
    {
        var lower = Rune.ToLowerInvariant(rune);
        var index = CyrillicLetters.IndexOf((char)lower.Value, StringComparison.Ordinal);
        if (index < 0)
            return null;
        var latin = CyrillicSpellings[index];
        return lower == rune || latin.Length == 0 ? latin : char.ToUpperInvariant(latin[0]) + latin[1..];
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
