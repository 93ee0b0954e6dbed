using System.Runtime.InteropServices;
using System.Security.AccessControl;
using System.Security.Principal;

namespace Korvo.Engine;

public static partial class DataFile
{
    /// <summary>The name of the account that owns the entry at the path, as the system knows it, without following a link;
    /// its number where the system has no name for it, and null where there is no entry or its owner cannot be asked.</summary>
    public static string? OwnerOf(string path)
    {
        try
        {
            if (OperatingSystem.IsWindows())
                return new FileInfo(path).GetAccessControl(AccessControlSections.Owner).GetOwner(typeof(NTAccount))?.Value;
            return Owners.OwnerId(path) is { } id ? Owners.NameOf(id) ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture) : null;
        }
        catch (Exception fault) when (IsFileFault(fault) || fault is IdentityNotMappedException or PlatformNotSupportedException)
        {
            return null;
        }
    }

    /// <summary>The calls of the C library that tell who owns an entry, and that account's name.</summary>
    internal static class Owners
    {
        const int CurrentFolder = -100, NoFollow = 0x100, UserField = 0x8, OutOfRange = 34;

        static readonly bool IsApple = OperatingSystem.IsMacOS() || OperatingSystem.IsIOS();

        /// <summary>The number of the account that owns the entry itself, a link included, or with <paramref name="followLink"/>
        /// what a link leads to; null where there is none.</summary>
        public static uint? OwnerId(string path, bool followLink = false)
        {
            // Linux's extended status has one layout on every processor, the owner after the mask, the block size, the
            // attributes and the count of links; Apple's classic one has it after the device, the mode, the links and the
            // node's number.
            var status = new byte[256];
            var result = !IsApple ? statx(CurrentFolder, path, followLink ? 0 : NoFollow, UserField, status)
                : RuntimeInformation.ProcessArchitecture == Architecture.X64 ? followLink ? stat64(path, status) : lstat64(path, status)
                : followLink ? stat(path, status) : lstat(path, status);
            return result == 0 ? BitConverter.ToUInt32(status, IsApple ? 16 : 20) : null;
        }

        /// <summary>The account's name in the system's list of accounts; null where it has none.</summary>
        public static string? NameOf(uint id)
        {
            // Room for the record's fields on any system, and for its texts as large as any list of accounts makes them.
            var record = Marshal.AllocHGlobal(256);
            try
            {
                for (var room = 1024; room <= 1 << 20; room *= 4)
                {
                    var texts = Marshal.AllocHGlobal(room);
                    try
                    {
                        var error = getpwuid_r(id, record, texts, room, out var found);
                        if (error == OutOfRange)
                            continue;
                        return error == 0 && found != 0 ? Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(found)) : null;
                    }
                    finally
                    {
                        Marshal.FreeHGlobal(texts);
                    }
                }

                return null;
            }
            finally
            {
                Marshal.FreeHGlobal(record);
            }
        }

        [DllImport("libc", SetLastError = true)]
        static extern int statx(int folder, string path, int flags, uint mask, [Out] byte[] status);

        [DllImport("libc", SetLastError = true)]
        static extern int lstat(string path, [Out] byte[] status);

        [DllImport("libc", SetLastError = true)]
        static extern int stat(string path, [Out] byte[] status);

        [DllImport("libc", SetLastError = true, EntryPoint = "stat$INODE64")]
        static extern int stat64(string path, [Out] byte[] status);

        [DllImport("libc")]
        public static extern uint geteuid();

        [DllImport("libc", SetLastError = true, EntryPoint = "lstat$INODE64")]
        static extern int lstat64(string path, [Out] byte[] status);

        [DllImport("libc")]
        static extern int getpwuid_r(uint id, nint record, nint texts, nint room, out nint found);
    }
}
