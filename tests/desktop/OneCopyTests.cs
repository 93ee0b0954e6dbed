using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pebbo.Tests;

/// <summary>
/// Starts many copies of the game's start together, each a process of its own, on one data folder, and counts those that
/// play. Run as root, the copies run as an ordinary account of a number that no one has, and root is the other account
/// whose lock lies in the folder or whose copy plays; otherwise those cases are skipped with the reason.
/// </summary>
public sealed class OneCopyTests : IDisposable
{
    const int Copies = 12;

    readonly string root = Directory.CreateTempSubdirectory("pebbo-one-copy-").FullName;
    readonly string outside;

    /// <summary>The account the copies run as: this one, or for root a number that no account has.</summary>
    readonly int? player = Environment.IsPrivilegedProcess && !OperatingSystem.IsWindows() ? SpareAccount() : null;

    string DataHome => Path.Combine(root, "data");
    string Folder => Path.Combine(DataHome, "Pebbo");
    string Lock => Path.Combine(Folder, "running.lock");

    public OneCopyTests()
    {
        outside = Path.Combine(root, "outside.txt");
        File.WriteAllText(outside, "someone else's");
        Directory.CreateDirectory(Folder);
        if (player is { } account)
        {
            SetMode(root, 0b111_101_101);
            Own(DataHome, account);
            Own(Folder, account);
        }
    }

    public void Dispose()
    {
        SetMode(Folder, 0b111_000_000);
        Directory.Delete(root, recursive: true);
    }

    public static TheoryData<string, string, string, bool, int> Cases => new()
    {
        // What lies at the name of the lock, whose copy plays already, whether the player's account may write the folder,
        // and the rounds: many where copies race for a free folder, a few where one plays and the rest are only refused.
        { "no lock", "none", "none", true, 20 },
        { "the player's own left lock", "player's", "none", true, 20 },
        { "a live copy of the player's", "player's", "player's", true, 5 },
        { "another account's left lock at 0644", "root's 0644", "none", true, 20 },
        { "another account's left lock at 0600", "root's 0600", "none", true, 20 },
        { "another account's live copy, its lock at 0644", "root's 0644", "root's", true, 5 },
        { "another account's live copy under umask 077", "root's 0600", "root's under umask 077", true, 5 },
        { "a link to a file outside in place of the lock", "a link", "none", true, 5 },
        { "the data folder read-only, with a left lock", "player's", "none", false, 10 },
    };

    /// <summary>Nothing is ever renamed or moved aside to take the lock, on any file system, so the refusal of a rename
    /// that replaces nothing cannot let a copy in: the live cases show that nothing in the folder moves while the player's
    /// copies are refused.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Exactly_one_copy_plays_of_many_started_together(string @case, string left, string live, bool writable, int rounds)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows() && (left == "a link" || !writable),
            "Windows keeps a folder from an account, and links from most, by rights that need another account.");
        Plant(left);
        using var playing = live == "none"
            ? null
            : Copy.Start(this, asRoot: live.StartsWith("root", StringComparison.Ordinal), umask077: live.EndsWith("077", StringComparison.Ordinal));
        if (playing is not null)
            Assert.Equal("plays", playing.Answer());
        if (!writable)
            SetMode(Folder, 0b101_101_101);
        var before = Fingerprint();

        for (var round = 0; round < rounds; round++)
        {
            var copies = Enumerable.Range(0, Copies).Select(_ => Copy.Start(this)).ToList();
            var answers = copies.Select(copy => copy.Answer()).ToList();
            copies.ForEach(copy => copy.Dispose());

            var plays = answers.Count(answer => answer == "plays") + (playing is null ? 0 : 1);
            Assert.True(plays == 1, $"{@case}: {plays} copies played in round {round + 1}.");
            Assert.All(answers.Where(answer => answer != "plays"), answer => Assert.Equal("Pebbo is already running.", answer));
        }

        Assert.Equal("someone else's", File.ReadAllText(outside));
        Assert.DoesNotContain(Directory.GetFileSystemEntries(Folder), entry => entry.Contains(".aside-", StringComparison.Ordinal));
        if (playing is not null)
            Assert.Equal(before, Fingerprint());

        // The lock of an earlier version can never be live once the folder is locked, and is cleared where the folder allows.
        Assert.Equal(!writable && left != "none", DataFile.EntryExists(Lock));
    }

    public static TheoryData<string, string> Unlockable => new()
    {
        { "a file takes the folder's name", "Pebbo cannot make its data folder, <folder>: " },
        { "the folder may not be read", "Pebbo cannot open its data folder, <folder>: Permission denied." },
        { "another account's folder", "Pebbo cannot open its data folder, <folder>: Permission denied. It belongs to the account root" },
    };

    [Theory]
    [MemberData(nameof(Unlockable))]
    public void Where_no_lock_can_be_had_no_copy_plays_and_each_says_why_and_what_to_do(string @case, string start)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows keeps a folder from an account by rights that need another account.");
        switch (@case)
        {
            case "a file takes the folder's name":
                Directory.Delete(Folder);
                File.WriteAllText(Folder, "");
                break;
            case "the folder may not be read":
                // Writing and passing through are left, so that the log can still be written.
                SetMode(Folder, 0b011_000_000);
                break;
            default:
                Assert.SkipUnless(player is not null, "Only root makes a folder of another account's; run the tests as root to see this.");
                Own(Folder, 0);
                SetMode(Folder, 0b111_000_000);
                break;
        }

        var copies = Enumerable.Range(0, 4).Select(_ => Copy.Start(this)).ToList();
        var answers = copies.Select(copy => copy.Answer()).ToList();
        copies.ForEach(copy => copy.Dispose());

        Assert.All(answers, answer =>
        {
            Assert.StartsWith(start.Replace("<folder>", Folder, StringComparison.Ordinal), answer);
            Assert.Contains("Pebbo plays only where it can be sure that no other copy plays on the same progress.", answer);
            Assert.EndsWith(", then start Pebbo again.", answer);
        });
        if (@case == "the folder may not be read")
        {
            SetMode(Folder, 0b111_000_000);
            var lines = File.ReadAllLines(Path.Combine(Folder, "log.txt"));
            Assert.Equal(copies.Count, lines.Length);
            Assert.All(lines, line => Assert.EndsWith($" Error: {answers[0]}", line));
        }
    }

    void Plant(string left)
    {
        switch (left)
        {
            case "none":
                break;
            case "a link":
                File.CreateSymbolicLink(Lock, outside);
                break;
            case "player's":
                File.WriteAllText(Lock, "");
                if (player is { } account)
                    Own(Lock, account);
                break;
            default:
                Assert.SkipUnless(player is not null, "Only root leaves a lock of another account's; run the tests as root to see this.");
                File.WriteAllText(Lock, "a run of root's");
                SetMode(Lock, left.EndsWith("0600", StringComparison.Ordinal) ? 0b110_000_000 : 0b110_100_100);

                // And a file of root's that no copy may move, as a run under sudo leaves one.
                File.WriteAllText(Path.Combine(Folder, "log.txt"), "root's log");
                SetMode(Path.Combine(Folder, "log.txt"), 0b110_000_000);
                break;
        }
    }

    /// <summary>Each entry of the folder, with its kind, owner and mode.</summary>
    string[] Fingerprint() =>
    [
        .. Directory.GetFileSystemEntries(Folder).Order(StringComparer.Ordinal)
            .Select(entry => $"{Path.GetFileName(entry)} {File.GetAttributes(entry)} {(OperatingSystem.IsWindows() ? "" : File.GetUnixFileMode(entry))} {new FileInfo(entry).Length}"),
    ];

    /// <summary>One copy of the game's start, which holds the folder until it is disposed if it plays.</summary>
    sealed class Copy : IDisposable
    {
        static readonly string Program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Pebbo.Holder.exe" : "Pebbo.Holder");

        readonly Process process;

        Copy(Process process) => this.process = process;

        public static Copy Start(OneCopyTests test, bool asRoot = false, bool umask077 = false)
        {
            var start = new ProcessStartInfo { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
            if (umask077)
            {
                start.FileName = "/bin/sh";
                start.ArgumentList.Add("-c");
                start.ArgumentList.Add("umask 077 && exec \"$0\"");
            }
            else if (test.player is { } account && !asRoot)
            {
                start.FileName = "setpriv";
                foreach (var argument in (string[])[$"--reuid={account}", $"--regid={account}", "--clear-groups"])
                    start.ArgumentList.Add(argument);
            }

            if (start.FileName is { Length: > 0 })
                start.ArgumentList.Add(Program);
            else
                start.FileName = Program;
            start.Environment["XDG_DATA_HOME"] = test.DataHome;
            start.Environment["HOME"] = test.DataHome;
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            return new Copy(System.Diagnostics.Process.Start(start)!);
        }

        /// <summary>The copy's first line: "plays", or why it does not.</summary>
        public string Answer()
        {
            var line = process.StandardOutput.ReadLineAsync();
            Assert.True(line.Wait(TimeSpan.FromSeconds(20)), "A copy did not answer.");
            return line.Result ?? $"(ended with {process.StandardError.ReadToEnd()})";
        }

        public void Dispose()
        {
            process.StandardInput.Close();
            if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
                process.Kill();
            process.Dispose();
        }
    }

    /// <summary>The first number from 62000 on that no account of the system has.</summary>
    static int SpareAccount()
    {
        var taken = File.ReadLines("/etc/passwd").Select(line => line.Split(':')).Where(fields => fields.Length > 2)
            .Select(fields => int.TryParse(fields[2], out var number) ? number : -1).ToHashSet();
        return Enumerable.Range(62000, 3000).First(number => !taken.Contains(number));
    }

    static void SetMode(string path, int mode)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, (UnixFileMode)mode);
    }

    static void Own(string path, int account)
    {
        if (lchown(path, account, account) != 0)
            throw new IOException($"{path} could not be given to {account}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
    }

    [DllImport("libc", SetLastError = true)]
    static extern int lchown(string path, int owner, int group);
}
