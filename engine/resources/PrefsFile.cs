namespace Korvo.Engine;

/// <summary>The preferences on disk, with a spare copy, written by a thread of their own so that no frame waits.</summary>
/// <remarks>A file that fails to read, or whose content was found damaged, is set aside before anything writes over it.</remarks>
/// <param name="writeFile">Writes one file whole; <see cref="DataFile.Write"/> where none is given.</param>
sealed partial class PrefsFile(string folder, PrefsFile.WriteFile? writeFile = null) : IDisposable
{
    /// <summary>Far more than a save of every stage and costume takes; anything larger is no save of ours.</summary>
    internal const int MaxBytes = 4 << 20;

    /// <summary>Copies set aside of each file beyond these are not made; the oldest tell most of what was lost.</summary>
    internal const int KeptAside = 5;

    readonly string[] paths = [Path.Combine(folder, "prefs.json"), Path.Combine(folder, "prefs.spare.json")];

    /// <summary>The bytes each file held when it was read; null where there was none, or no ordinary file of a sane size.</summary>
    readonly byte[]?[] asRead = new byte[]?[2];

    /// <summary>Whether each file is one that this account may not read, as a run under another account leaves it.</summary>
    readonly bool[] denied = new bool[2];

    /// <summary>Files to be set aside before the next write: true for each one that is waiting.</summary>
    readonly bool[] toSetAside = new bool[2];

    readonly object gate = new();
    volatile PrefsFailure? failure;

    /// <summary>Whether the last attempt to write failed; the writer keeps trying.</summary>
    public bool IsFailing => failure is not null;

    /// <summary>Why the last attempt to write failed; null while writes succeed.</summary>
    public PrefsFailure? Failure => failure;

    /// <summary>What the main file and the spare show, each null when the file is missing or cannot be read.</summary>
    public PrefsCopies Read() => new(ReadCopy(0), ReadCopy(1));

    /// <summary>The save as this account found it, where no file of it could be used and one of them may not be read by
    /// this account: another's, which is no damage, and which nothing may write over. Null otherwise.</summary>
    /// <remarks>Asked after <see cref="Read"/>. One such file beside a good one costs nothing: it is set aside.</remarks>
    public PrefsUnreadable? Unreadable(PrefsCopies copies)
    {
        if (!denied.Contains(true) || copies.MainFile is { Intact: not false } || copies.SpareFile is { Intact: not false })
            return null;
        var owners = paths.Where((_, index) => denied[index]).Select(DataFile.OwnerOf).Distinct().ToArray();
        return new PrefsUnreadable(folder, owners is [{ } owner] ? owner : null);
    }

    /// <summary>Whether a file was found damaged and waits to be set aside, so that the save must be written again.</summary>
    public bool HasDamage
    {
        get
        {
            lock (gate)
                return toSetAside.Contains(true);
        }
    }

    /// <summary>Keeps the file, as it was read, beside the save before it is next written.</summary>
    public void SetAside(PrefsCopy copy)
    {
        lock (gate)
            toSetAside[(int)copy] = true;
    }

    static bool IsFileFault(Exception fault) => fault is IOException or UnauthorizedAccessException;

    PrefsShown? ReadCopy(int index)
    {
        var path = paths[index];
        if (!DataFile.EntryExists(path))
            return null;

        byte[] bytes;
        try
        {
            bytes = asRead[index] = DataFile.Read(path, MaxBytes) ?? throw new IOException("it vanished as it was read.");
        }
        catch (Exception fault) when (IsFileFault(fault))
        {
            denied[index] = fault is UnauthorizedAccessException;
            return Unreadable(denied[index] ? $"this account may not read it ({DataFile.SystemWords(fault)})." : fault.Message);
        }

        var shown = PrefsText.Read(bytes, out var broken);
        if (shown is null)
            return Unreadable(broken);
        if (broken is not null)
        {
            toSetAside[index] = true;
            Log.Error($"The preferences in {path} are broken at places and are set aside; {shown.Entries.Count} entries are read from the rest. "
                + broken);
        }
        else if (shown.Intact is false)
            Log.Error($"The preferences in {path} are damaged; the good values are taken from where they hold.");
        return shown;

        PrefsShown? Unreadable(string? reason)
        {
            Log.Error($"The preferences in {path} cannot be read: {reason}");
            toSetAside[index] = true;
            return null;
        }
    }
}

/// <summary>One of the two files of the preferences.</summary>
public enum PrefsCopy
{
    Main,
    Spare,
}
