using System.Runtime.InteropServices;

namespace Pebbo.Tests;

/// <summary>Puts an entry of a kind that not every system, nor every account, can make; where it cannot be made, the test
/// is skipped with the reason.</summary>
static class OddEntries
{
    /// <summary>A device that answers every read with more bytes.</summary>
    public static string EndlessDevice
    {
        get
        {
            Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no endless device in its file system.");
            return "/dev/zero";
        }
    }

    /// <summary>Whether the endless device is as it was, wherever there is one.</summary>
    public static bool EndlessDeviceIntact => OperatingSystem.IsWindows() || File.Exists("/dev/zero");

    public static void Pipe(string path)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows makes no named pipe in a folder.");
        if (mkfifo(path, 0b110_000_000) != 0)
            throw new IOException($"No pipe was made at {path}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
    }

    public static void Link(string path, string target) => Linked(() => File.CreateSymbolicLink(path, target));

    public static void FolderLink(string path, string target) => Linked(() => Directory.CreateSymbolicLink(path, target));

    /// <summary>An ordinary file that this account cannot open, as one that another account made and kept to itself.</summary>
    public static void Unopenable(string path, string content = "someone else's")
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows keeps a file from an account by rights that need another account.");
        Assert.SkipWhen(Environment.IsPrivilegedProcess, "Root opens any file; run the tests as an ordinary account to see this.");
        File.WriteAllText(path, content);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.None);
    }

    /// <summary>Keeps a file, as it is, from this account, as a run under another account that kept its files to itself
    /// leaves them; answers how to give it back.</summary>
    public static Action KeptFromThisAccount(string path)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows keeps a file from an account by rights that need another account.");
        Assert.SkipWhen(Environment.IsPrivilegedProcess, "Root opens any file; run the tests as an ordinary account to see this.");
        if (OperatingSystem.IsWindows())
            return () => { };
        var mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, UnixFileMode.None);
        return () =>
        {
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(path, mode);
        };
    }

    static void Linked(Action make)
    {
        try
        {
            make();
        }
        catch (Exception fault) when (OperatingSystem.IsWindows() && fault is IOException or UnauthorizedAccessException)
        {
            Assert.Skip($"This account may not make links here (Windows lets only some accounts): {fault.Message}");
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo(string path, int mode);
}
