using Microsoft.Win32.SafeHandles;

namespace Korvo.Engine;

/// <summary>
/// Reads and writes the files of the data folder, which anyone may have put there: it opens only an ordinary file, follows
/// no link, never waits on a pipe or a device, and bounds what it reads by the size of the opened file. A file is written
/// whole or not at all, through a temporary file of a fresh name, so that no entry that was there is ever opened to write.
/// This part reads, and answers what lies at a name; writing, moving aside and folders have parts of their own.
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

    /// <summary>What lies at the name, found by opening it as asked, without following a link or waiting on a pipe.</summary>
    /// <exception cref="IOException">The system could not tell, for a reason of its own, as a disk that fails.</exception>
    public static FoundEntry Inspect(string path, FileAccess access = FileAccess.Read)
    {
        try
        {
            using var file = OpenOrdinary(path, access);
            return new(file is null ? EntryKind.Nothing : EntryKind.UsableFile);
        }
        catch (OddEntryException odd)
        {
            return new(EntryKind.OtherKind, odd.Message);
        }
        catch (UnauthorizedAccessException)
        {
            return new(EntryKind.Forbidden, Denied(access));
        }
    }

    static string Denied(FileAccess access) => access == FileAccess.Read ? "this account may not read it." : "this account may not write it.";

    /// <summary>Whether anything is at the path, a dangling link included.</summary>
    public static bool EntryExists(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    public static bool IsFileFault(Exception fault) => fault is IOException or UnauthorizedAccessException;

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
