using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Korvo.Engine;

public static partial class DataFile
{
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
            // One that this account may not open is still the folder's to delete.
            if (Inspect(path).Kind is EntryKind.UsableFile or EntryKind.Forbidden)
                File.Delete(path);
        }
        catch (Exception fault) when (IsFileFault(fault))
        {
            // Leaving it costs only its room on the disk.
        }
    }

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
}
