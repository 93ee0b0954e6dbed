using System.Runtime.InteropServices;

namespace Korvo.Engine;

/// <summary>Whose an entry is, for words that tell a player which account a folder belongs to and what to do about it.</summary>
public static class Accounts
{
    /// <summary>The name of the account that owns the entry at the path, following a link, when that is not the account
    /// this process runs as; null when it is, or when the system cannot tell.</summary>
    public static string? OtherOwnerOf(string path)
    {
        if (OperatingSystem.IsWindows())
            return null;
        try
        {
            return Native.OwnerOf(path) is { } owner && owner != Native.geteuid() ? Native.NameOf(owner) : null;
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The name of the account this process runs as, or its number where the system knows no name for it.</summary>
    public static string This => Environment.UserName is { Length: > 0 } name || OperatingSystem.IsWindows()
        ? Environment.UserName
        : Native.geteuid().ToString(System.Globalization.CultureInfo.InvariantCulture);

    static class Native
    {
        const uint OwnerField = 0x8;
        static readonly bool IsApple = OperatingSystem.IsMacOS() || OperatingSystem.IsIOS();
        static readonly int CurrentFolder = IsApple ? -2 : -100;

        public static uint? OwnerOf(string path)
        {
            // Linux's extended status has one layout on every processor; Apple's classic one has the owner after the inode.
            var status = new byte[256];
            var result = IsApple
                ? RuntimeInformation.ProcessArchitecture == Architecture.X64 ? stat64(path, status) : stat(path, status)
                : statx(CurrentFolder, path, 0, OwnerField, status);
            return result == 0 ? BitConverter.ToUInt32(status, IsApple ? 16 : 20) : null;
        }

        /// <summary>The account's name, or its number where the system knows no name for it, as a command takes either.</summary>
        public static string NameOf(uint account)
        {
            // The record's first field, on every system, points at the name, which lies in the buffer given.
            var record = Marshal.AllocHGlobal(256);
            var buffer = Marshal.AllocHGlobal(16 * 1024);
            try
            {
                return getpwuid_r(account, record, buffer, 16 * 1024, out var found) == 0 && found != IntPtr.Zero
                    && Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(found)) is { Length: > 0 } name
                    ? name
                    : account.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            finally
            {
                Marshal.FreeHGlobal(buffer);
                Marshal.FreeHGlobal(record);
            }
        }

        [DllImport("libc")]
        public static extern uint geteuid();

        [DllImport("libc")]
        static extern int getpwuid_r(uint account, IntPtr record, IntPtr buffer, nint length, out IntPtr found);

        [DllImport("libc", SetLastError = true)]
        static extern int statx(int folder, string path, int flags, uint mask, [Out] byte[] status);

        [DllImport("libc", SetLastError = true)]
        static extern int stat(string path, [Out] byte[] status);

        [DllImport("libc", SetLastError = true, EntryPoint = "stat$INODE64")]
        static extern int stat64(string path, [Out] byte[] status);
    }
}
