using System.Diagnostics;
using System.Globalization;

namespace Korvo.Engine;

public static partial class DataFile
{
    /// <summary>Moves aside and reports whatever is at the path but an ordinary file that this account can open as asked.</summary>
    /// <param name="what">What the file holds, in a few words, for the log.</param>
    public static void ClearAway(string path, string what, FileAccess access = FileAccess.Read)
    {
        if (Inspect(path, access) is { IsUnusable: true, Why: var why })
            SetAsideAndReport(path, what, why);
    }

    /// <summary>Moves whatever is at the path, without following it, to a free name beside it of the time and the word
    /// <c>aside</c>, which it answers.</summary>
    public static string MoveAside(string path) => MoveToFreeName(path, StampedName(path, "aside"));

    /// <summary>Gives whatever is at the path, without following it, a name that no entry takes; an entry there is never
    /// replaced.</summary>
    /// <exception cref="IOException">An entry takes the name, or the move failed.</exception>
    public static void Move(string path, string to)
    {
        if (!TryMove(path, to))
            throw new IOException($"{to} is taken.");
    }

    /// <summary>The name of a file beside the path that tells, in a word, why it is kept, and when, to the second in UTC.</summary>
    public static string StampedName(string path, string word) =>
        $"{path}.{word}-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";

    /// <summary>The name and its numbered forms, in the order they are taken.</summary>
    static IEnumerable<string> NumberedForms(string name) =>
        Enumerable.Range(1, int.MaxValue).Select(n => n == 1 ? name : $"{name}-{n}");

    /// <summary>Moves the entry to the first of the name and its numbered forms that it can take without replacing one.</summary>
    static string MoveToFreeName(string path, string name)
    {
        foreach (var candidate in NumberedForms(name))
        {
            if (!EntryExists(candidate) && TryMove(path, candidate))
                return candidate;
        }

        throw new UnreachableException();
    }

    /// <summary>Renames the entry unless the name is taken, by a rename that the system makes only when it is free.</summary>
    static bool TryMove(string path, string to)
    {
        if (!OperatingSystem.IsWindows())
            return Native.RenameUnlessTaken(path, to);
        try
        {
            // A folder, and a link to one, which Windows keeps as a folder of its own kind, move as folders; the link is
            // renamed itself, never what it points at.
            if (new FileInfo(path).Attributes is var found && (int)found != -1 && found.HasFlag(FileAttributes.Directory))
                Directory.Move(path, to);
            else
                File.Move(path, to, overwrite: false);
            return true;
        }
        catch (IOException) when (EntryExists(to) && EntryExists(path))
        {
            return false;
        }
    }

    static void SetAsideAndReport(string path, string what, string reason)
    {
        try
        {
            if (!EntryExists(path))
                return;
            var aside = MoveAside(path);
            Log.Warning($"{what} at {path} could not be used, since {reason} It is kept as {aside}, and the game goes on without it.");
        }
        catch (Exception fault) when (IsFileFault(fault))
        {
            Log.Warning($"{what} at {path} could not be used, since {reason} Nor could it be moved aside: {fault.Message}");
        }
    }
}
