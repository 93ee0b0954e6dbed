using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Korvo.Engine;

public static partial class DataFile
{
    /// <summary>The few calls of the C library that .NET's files do not offer: opening without following a link or waiting
    /// on a pipe, the kind of an opened file, a folder opened to be locked, and a lock that fails at once when it is taken.</summary>
    internal static class Native
    {
        const int ReadOnly = 0, WriteOnly = 1, ReadWrite = 2;
        const int NotPermitted = 1, NoSuchEntry = 2, Interrupted = 4, NoReader = 6, Denied = 13, IsFolder = 21;
        const int ExclusiveLock = 2, WithoutWaiting = 4;
        const int EmptyPath = 0x1000, TypeField = 0x1;
        const int Exists = 17;
        const uint NoReplace = 1, Exclusive = 4;

        static readonly bool IsApple = OperatingSystem.IsMacOS() || OperatingSystem.IsIOS();

        // Linux gives these flags other values on Arm than elsewhere, and Apple's systems others again.
        static readonly int NoFollow = IsApple ? 0x100
            : RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le ? 0x8000
            : 0x20000;

        static readonly int NonBlocking = IsApple ? 0x4 : 0x800;
        static readonly int Appending = IsApple ? 0x8 : 0x400;
        static readonly int CloseOnExec = IsApple ? 0x1000000 : 0x80000;
        static readonly int TooManyLinks = IsApple ? 62 : 40;
        static readonly int WouldBlock = IsApple ? 35 : 11;
        static readonly int NotImplemented = IsApple ? 78 : 38, Unsupported = IsApple ? 45 : 22, NotEmpty = IsApple ? 66 : 39;
        static readonly int CurrentFolder = IsApple ? -2 : -100;
        static readonly int OnlyFolder = IsApple ? 0x100000
            : RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le ? 0x4000
            : 0x10000;

        /// <summary>The file, opened without following a link and without waiting; null when there is none.</summary>
        /// <param name="append">Whether every write goes to the end, as it must to a file that the system lets only grow.</param>
        public static SafeFileHandle? Open(string path, FileAccess access, bool append = false)
        {
            var mode = access switch { FileAccess.Read => ReadOnly, FileAccess.Write => WriteOnly, _ => ReadWrite }
                | (append ? Appending : 0);
            var descriptor = open(path, mode | NoFollow | NonBlocking | CloseOnExec);
            if (descriptor >= 0)
                return new SafeFileHandle(descriptor, ownsHandle: true);

            var error = Marshal.GetLastPInvokeError();
            if (error == NoSuchEntry)
                return null;
            if (error == TooManyLinks)
                throw new OddEntryException("it is a link.");
            if (error == NoReader)
                throw new OddEntryException("it is a pipe or a socket.");
            if (error == IsFolder)
                throw new OddEntryException("it is a folder.");
            var words = Marshal.GetPInvokeErrorMessage(error);
            throw error is Denied or NotPermitted ? new UnauthorizedAccessException(words) : new IOException(words);
        }

        /// <summary>A folder, opened to read, as any account that may list it can open it.</summary>
        /// <exception cref="UnauthorizedAccessException">This account may not read the folder.</exception>
        /// <exception cref="IOException">There is no folder at the path, or it cannot be opened.</exception>
        public static SafeFileHandle OpenFolder(string path)
        {
            var descriptor = open(path, ReadOnly | OnlyFolder | CloseOnExec);
            if (descriptor >= 0)
                return new SafeFileHandle(descriptor, ownsHandle: true);

            var error = Marshal.GetLastPInvokeError();
            var words = Marshal.GetPInvokeErrorMessage(error);
            throw error is Denied or NotPermitted ? new UnauthorizedAccessException(words) : new IOException(words);
        }

        /// <summary>What an opened file is, in a few words, unless it is an ordinary file.</summary>
        public static string? KindOf(SafeFileHandle file)
        {
            var mode = ModeOf(file) & 0xF000;
            return mode switch
            {
                0x8000 => null,
                0x4000 => "a folder",
                0x1000 => "a pipe",
                0x2000 or 0x6000 => "a device",
                0xC000 => "a socket",
                _ => "no ordinary file",
            };
        }

        /// <summary>Takes the file's lock, or answers false at once when another process holds it.</summary>
        /// <exception cref="IOException">The file system refuses the lock, in the system's words.</exception>
        public static bool TryLock(SafeFileHandle file)
        {
            while (true)
            {
                if (flock(Descriptor(file), ExclusiveLock | WithoutWaiting) == 0)
                    return true;
                var error = Marshal.GetLastPInvokeError();
                if (error == WouldBlock)
                    return false;
                if (error != Interrupted)
                    throw new IOException(Marshal.GetPInvokeErrorMessage(error));
            }
        }

        /// <summary>Gives an entry of any kind a new name unless an entry takes it; a link is renamed itself, never what it
        /// points at. False when the name is taken.</summary>
        public static bool RenameUnlessTaken(string from, string to)
        {
            var done = IsApple ? renamex_np(from, to, Exclusive) : renameat2(CurrentFolder, from, CurrentFolder, to, NoReplace);
            if (done == 0)
                return true;
            var error = Marshal.GetLastPInvokeError();
            if (error == Exists)
                return false;
            if (error != Unsupported && error != NotImplemented)
                throw new IOException(Marshal.GetPInvokeErrorMessage(error));
            return IsOwnFolder(from) ? RenameFolderOverOwn(from, to) : LinkThenUnlink(from, to);
        }

        /// <summary>Where the file system refuses the flag: a second name that the system makes only when it is free, then
        /// the first let go. Every kind but a folder takes one.</summary>
        static bool LinkThenUnlink(string from, string to)
        {
            // Without the flag to follow, the link is of the entry itself, a link included.
            if (linkat(CurrentFolder, from, CurrentFolder, to, 0) != 0)
            {
                var error = Marshal.GetLastPInvokeError();
                return error == Exists ? false : throw new IOException(Marshal.GetPInvokeErrorMessage(error));
            }

            if (unlink(from) != 0)
                throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
            return true;
        }

        /// <summary>A folder takes the place of an empty folder made for it, which only a rename of a folder may replace; if
        /// anything was put in that one meanwhile, the rename is refused and it is left.</summary>
        static bool RenameFolderOverOwn(string from, string to)
        {
            if (mkdir(to, 0b111_000_000) != 0)
            {
                var error = Marshal.GetLastPInvokeError();
                return error == Exists ? false : throw new IOException(Marshal.GetPInvokeErrorMessage(error));
            }

            if (rename(from, to) == 0)
                return true;
            var failure = Marshal.GetLastPInvokeError();
            if (failure == NotEmpty || failure == Exists)
                return false;
            rmdir(to);
            throw new IOException(Marshal.GetPInvokeErrorMessage(failure));
        }

        static int ModeOf(SafeFileHandle file)
        {
            // Linux's extended status has one layout on every processor; Apple's classic one has the mode after the device.
            var status = new byte[256];
            var result = IsApple
                ? RuntimeInformation.ProcessArchitecture == Architecture.X64 ? fstat64(Descriptor(file), status) : fstat(Descriptor(file), status)
                : statx(Descriptor(file), "", EmptyPath, TypeField, status);
            if (result != 0)
                throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
            return BitConverter.ToUInt16(status, IsApple ? 4 : 28);
        }

        static int Descriptor(SafeFileHandle file) => (int)file.DangerousGetHandle();

        [DllImport("libc", SetLastError = true)]
        static extern int open(string path, int flags);

        [DllImport("libc", SetLastError = true)]
        static extern int statx(int folder, string path, int flags, uint mask, [Out] byte[] status);

        [DllImport("libc", SetLastError = true)]
        static extern int fstat(int descriptor, [Out] byte[] status);

        [DllImport("libc", SetLastError = true, EntryPoint = "fstat$INODE64")]
        static extern int fstat64(int descriptor, [Out] byte[] status);

        [DllImport("libc", SetLastError = true)]
        static extern int rename(string from, string to);

        [DllImport("libc", SetLastError = true)]
        static extern int renameat2(int fromFolder, string from, int toFolder, string to, uint flags);

        [DllImport("libc", SetLastError = true)]
        static extern int renamex_np(string from, string to, uint flags);

        [DllImport("libc", SetLastError = true)]
        static extern int linkat(int fromFolder, string from, int toFolder, string to, int flags);

        [DllImport("libc", SetLastError = true)]
        static extern int unlink(string path);

        [DllImport("libc", SetLastError = true)]
        static extern int mkdir(string path, int mode);

        [DllImport("libc", SetLastError = true)]
        static extern int rmdir(string path);

        [DllImport("libc", SetLastError = true)]
        static extern int flock(int descriptor, int operation);
    }
}
