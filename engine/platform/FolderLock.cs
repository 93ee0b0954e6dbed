using Microsoft.Win32.SafeHandles;

namespace Korvo.Engine;

/// <summary>
/// A folder held by one process at a time, for as long as it keeps this open; the system lets go when the process ends,
/// however it ends. Elsewhere than on Windows the folder itself is locked, through a handle that only reads it: every
/// account that may use the folder can open it, whatever the owner and mode of anything in it, and nothing is made,
/// renamed or removed to take the lock, so that no copy can ever move another's aside. On Windows a file in the folder is
/// held open with no sharing, which the system refuses to any other opening, a rename or a deletion included.
/// </summary>
public sealed class FolderLock : IDisposable
{
    /// <summary>On Windows the file that is held open; elsewhere the file that earlier versions locked, which can never
    /// be live once the folder is locked, and is cleared.</summary>
    public const string FileName = "running.lock";

    const int SharingViolation = unchecked((int)0x80070020), LockViolation = unchecked((int)0x80070021);

    readonly SafeFileHandle handle;

    FolderLock(SafeFileHandle handle) => this.handle = handle;

    /// <summary>The folder's lock, taken at once; null when another process holds it.</summary>
    /// <exception cref="UnauthorizedAccessException">This account may not open the folder, or on Windows the lock's file.</exception>
    /// <exception cref="IOException">There is no folder at the path, or the file system refuses the lock, in its words.</exception>
    public static FolderLock? Take(string folder) => OperatingSystem.IsWindows() ? TakeOnWindows(folder) : TakeElsewhere(folder);

    static FolderLock? TakeElsewhere(string folder)
    {
        // A link that takes the folder's own name is followed, as every other use of the folder follows it: each copy
        // locks the folder that it would play in.
        var opened = DataFile.Native.OpenFolder(folder);
        try
        {
            if (!DataFile.Native.TryLock(opened))
            {
                opened.Dispose();
                return null;
            }
        }
        catch
        {
            opened.Dispose();
            throw;
        }

        ClearEarlierLock(Path.Combine(folder, FileName));
        return new FolderLock(opened);
    }

    /// <summary>Deletes the lock file of an earlier version, of any owner and kind but a folder; a folder that cannot be
    /// changed keeps it, which costs nothing.</summary>
    static void ClearEarlierLock(string path)
    {
        try
        {
            if (DataFile.EntryExists(path) && !Directory.Exists(path))
                File.Delete(path);
        }
        catch (Exception fault) when (DataFile.IsFileFault(fault))
        {
        }
    }

    static FolderLock? TakeOnWindows(string folder)
    {
        var path = Path.Combine(folder, FileName);

        // Only a file is held: a link would be followed, and a folder cannot be. The game never makes either, so one at
        // the name is no lock of a copy that plays, and is moved aside.
        if (new FileInfo(path).Attributes is var found && (int)found != -1
            && (found.HasFlag(FileAttributes.ReparsePoint) || found.HasFlag(FileAttributes.Directory)))
            DataFile.MoveAside(path);
        try
        {
            // Reading is all the lock needs, so that a file of the folder that this account may not change still serves.
            return new FolderLock(File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException fault) when (fault.HResult is SharingViolation or LockViolation)
        {
            return null;
        }
    }

    public void Dispose() => handle.Dispose();
}
