using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Win32.SafeHandles;

namespace Korvo.Engine;

/// <summary>
/// Reads and writes the files of the data folder, which anyone may have put there: it opens only an ordinary file, follows
/// no link, never waits on a pipe or a device, and bounds what it reads by the size of the opened file. A file is written
/// whole or not at all, through a temporary file of a fresh name, so that no entry that was there is ever opened to write.
/// </summary>
public static partial class DataFile
{
    /// <summary>The content of an ordinary file of at most <paramref name="mostBytes"/>; null when there is none.</summary>
    /// <exception cref="IOException">The entry is a link, a pipe, a device or a folder, or is too large, or cannot be read.</exception>
    public static byte[]? Read(string path, long mostBytes)
    {
        using var file = OpenOrdinary(path, FileAccess.Read);
        if (file is null)
            return null;

        var length = RandomAccess.GetLength(file);
        if (length > mostBytes)
            throw new IOException($"it holds {length} bytes, more than {mostBytes}.");

        var bytes = new byte[length];
        var read = 0;
        while (read < bytes.Length && RandomAccess.Read(file, bytes.AsSpan(read), read) is var count and > 0)
            read += count;
        if (read < bytes.Length)
            throw new IOException("it shrank while it was read.");
        if (RandomAccess.Read(file, new byte[1], read) > 0)
            throw new IOException("it grew while it was read.");
        return bytes;
    }

    /// <summary>As <see cref="Read"/>, but an entry that cannot be read is moved aside and reported, and counts as none.</summary>
    /// <param name="what">What the file holds, in a few words, for the log.</param>
    public static byte[]? ReadOrSetAside(string path, long mostBytes, string what)
    {
        try
        {
            return Read(path, mostBytes);
        }
        catch (Exception fault) when (IsFileFault(fault))
        {
            SetAsideAndReport(path, what, fault is UnauthorizedAccessException ? Denied(FileAccess.Read) : fault.Message);
            return null;
        }
    }

    /// <summary>Whenever the process dies, the path holds the old content or the new. A link, pipe, device or folder at
    /// the path is moved aside first, never followed.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var temporary = WriteTemporary(path, content);
        try
        {
            ClearAway(path, Path.GetFileName(path));
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            Discard(temporary);
            throw;
        }
    }

    /// <summary>Adds to the end of an ordinary file, made when there is none, and answers its size afterwards.</summary>
    /// <exception cref="IOException">The entry is a link, a pipe, a device or a folder, or cannot be written.</exception>
    public static long Append(string path, ReadOnlySpan<byte> content)
    {
        CreateIfMissing(path);
        using var file = OpenOrdinary(path, FileAccess.Write, append: true) ?? throw new IOException("it vanished as it was opened.");
        var end = RandomAccess.GetLength(file);
        RandomAccess.Write(file, content, end);
        return end + content.Length;
    }

    /// <summary>Holds a lock file for as long as the handle is open; null when another process holds it. An entry that is no
    /// ordinary file, or one that this account cannot open, is moved aside and a fresh one made.</summary>
    public static SafeFileHandle? Hold(string path)
    {
        // Another account's lock, as a run under sudo leaves it, still shows a run of that account that plays: it can be
        // locked through a handle that only reads. The lock of a run that has ended makes way for a fresh one.
        if (OddEntry(path, FileAccess.ReadWrite) is not null)
        {
            if (IsLockedByAnother(path))
                return null;

            // Asked again, so that a copy starting at the same time never moves aside the fresh lock the other just took.
            if (OddEntry(path, FileAccess.ReadWrite) is { } odd)
                SetAsideAndReport(path, "The lock", odd);
        }

        CreateIfMissing(path);
        if (OperatingSystem.IsWindows())
        {
            try
            {
                return File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException fault) when (fault.HResult == unchecked((int)0x80070020))
            {
                return null;
            }
        }

        var file = OpenOrdinary(path, FileAccess.ReadWrite) ?? throw new IOException("it vanished as it was opened.");
        if (Native.TryLock(file))
            return file;
        file.Dispose();
        return null;
    }

    static bool IsLockedByAnother(string path)
    {
        if (OperatingSystem.IsWindows())
            return false;
        try
        {
            using var file = OpenOrdinary(path, FileAccess.Read);
            return file is not null && !Native.TryLock(file);
        }
        catch (Exception fault) when (IsFileFault(fault))
        {
            return false;
        }
    }

    /// <summary>Why the entry at the path is no ordinary file that this account can open as asked; null when it is one, or
    /// there is none.</summary>
    public static string? OddEntry(string path, FileAccess access = FileAccess.Read) => Inspect(path, access, orDenied: true);

    /// <summary>Why the entry is no ordinary file, by its kind alone: one that this account may not open counts as one.</summary>
    static string? OddKind(string path) => Inspect(path, FileAccess.Read, orDenied: false);

    static string Denied(FileAccess access) => access == FileAccess.Read ? "this account may not read it." : "this account may not write it.";

    static string? Inspect(string path, FileAccess access, bool orDenied)
    {
        try
        {
            using var _ = OpenOrdinary(path, access);
            return null;
        }
        catch (OddEntryException odd)
        {
            return odd.Message;
        }
        catch (UnauthorizedAccessException) when (orDenied)
        {
            // As a run under another account leaves its files: the folder is the player's, so the entry can be renamed.
            return Denied(access);
        }
        catch (Exception fault) when (IsFileFault(fault))
        {
            return null;
        }
    }

    /// <summary>Moves aside and reports whatever is at the path but an ordinary file that this account can open as asked.</summary>
    /// <param name="what">What the file holds, in a few words, for the log.</param>
    public static void ClearAway(string path, string what, FileAccess access = FileAccess.Read)
    {
        if (OddEntry(path, access) is { } odd)
            SetAsideAndReport(path, what, odd);
    }

    /// <summary>A folder of the data folder's own at the path, made where there is none: whatever else takes the name, a
    /// link to a folder included, is moved aside first, so that nothing is written through it. Answers whether the folder
    /// is there.</summary>
    public static bool MakeFolder(string path)
    {
        try
        {
            if (EntryExists(path) && !IsOwnFolder(path))
                MoveAside(path);
            Directory.CreateDirectory(path);
            return IsOwnFolder(path);
        }
        catch (Exception fault) when (IsFileFault(fault))
        {
            return false;
        }
    }

    /// <summary>Whether a folder, not a link to one, is at the path.</summary>
    public static bool IsOwnFolder(string path) => new DirectoryInfo(path) is { Exists: true, LinkTarget: null };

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

    /// <summary>Writes a file of a name that no entry takes, the first free one of the name and its numbered forms, which it
    /// answers; an entry there is never replaced.</summary>
    public static string WriteNew(string name, ReadOnlySpan<byte> content)
    {
        var temporary = WriteTemporary(name, content);
        try
        {
            return MoveToFreeName(temporary, name);
        }
        catch
        {
            Discard(temporary);
            throw;
        }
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
            if (IsOwnFolder(path))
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

    /// <summary>Whether anything is at the path, a dangling link included.</summary>
    public static bool EntryExists(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>Whether a name is one that <see cref="Write"/> gives its temporary files, or that earlier versions gave
    /// theirs.</summary>
    public static bool IsTemporaryName(string name) => TemporaryNames().IsMatch(Path.GetFileName(name));

    /// <summary>Whether the path holds a temporary file of a write that was cut short before this process started.</summary>
    public static bool IsStaleTemporary(string path) =>
        IsTemporaryName(path) && new FileInfo(path) is { Exists: true, LinkTarget: null } file && file.LastWriteTimeUtc < Started;

    /// <summary>Deletes the temporary files that writes cut short by the end of a process left in the folder.</summary>
    public static void DiscardStaleTemporaries(string folder)
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder).Where(IsStaleTemporary))
                Discard(file);
        }
        catch (Exception fault) when (IsFileFault(fault))
        {
        }
    }

    /// <summary>Deletes an ordinary file that is of no more use, if it can be deleted; anything else at the path is left.</summary>
    public static void Discard(string path)
    {
        try
        {
            if (EntryExists(path) && OddKind(path) is null)
                File.Delete(path);
        }
        catch (Exception fault) when (IsFileFault(fault))
        {
            // Leaving it costs only its room on the disk.
        }
    }

    public static bool IsFileFault(Exception fault) => fault is IOException or UnauthorizedAccessException;

    static readonly DateTime Started = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    static string TemporaryName(string path) => $"{path}.{Path.GetRandomFileName()}.tmp";

    /// <summary>The content in a file of a fresh name beside the path, on the disk, which it answers.</summary>
    static string WriteTemporary(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = TemporaryName(path);
        try
        {
            // A fresh name, created or refused: whatever lies in the folder, no entry that was there is opened.
            using var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
            file.Write(content);
            file.Flush(flushToDisk: true);
        }
        catch
        {
            Discard(temporary);
            throw;
        }

        return temporary;
    }

    [GeneratedRegex(@"\.[a-z0-9]{8}\.[a-z0-9]{3}\.tmp$|\.jsonl?\.tmp$")]
    private static partial Regex TemporaryNames();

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

    static void CreateIfMissing(string path)
    {
        if (EntryExists(path))
            return;
        try
        {
            // Made with a name that must be new, so that this never opens an entry that appears meanwhile.
            using var _ = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (IOException) when (EntryExists(path))
        {
        }
    }

    /// <summary>The opened file; null when there is none.</summary>
    /// <exception cref="OddEntryException">The entry is no ordinary file.</exception>
    static SafeFileHandle? OpenOrdinary(string path, FileAccess access, bool append = false)
    {
        if (OperatingSystem.IsWindows())
            return OpenOrdinaryOnWindows(path, access);

        var file = Native.Open(path, access, append);
        if (file is null)
            return null;

        if (Native.KindOf(file) is { } kind)
        {
            file.Dispose();
            throw new OddEntryException($"it is {kind}.");
        }

        return file;
    }

    static SafeFileHandle? OpenOrdinaryOnWindows(string path, FileAccess access)
    {
        var entry = new FileInfo(path);
        if (entry.Attributes is var found && (int)found != -1 && found.HasFlag(FileAttributes.ReparsePoint))
            throw new OddEntryException("it is a link.");
        if (Directory.Exists(path))
            throw new OddEntryException("it is a folder.");
        if (!entry.Exists)
            return null;

        var file = File.OpenHandle(path, FileMode.Open, access, FileShare.ReadWrite);
        if ((File.GetAttributes(file) & (FileAttributes.ReparsePoint | FileAttributes.Directory | FileAttributes.Device)) != 0)
        {
            file.Dispose();
            throw new OddEntryException("it is no ordinary file.");
        }

        return file;
    }

    /// <summary>An entry that is a link, a pipe, a device or a folder, where an ordinary file was wanted.</summary>
    sealed class OddEntryException(string message) : IOException(message);
}
