/*
 * Checks how DataFile reads, writes, appends, moves and cleans up when the name it is given holds
 * something other than an ordinary file. Each case gets a temporary root with a data folder and,
 * beside it, a file and a folder that links can lead to. Place puts one kind of entry at Entry,
 * Within runs the operation under a time limit, and AssertOutsideUnchanged then shows that no link
 * was written through. The names of the kinds are plain strings shared between the theory data and
 * Place.
 */
using Task = System.Threading.Tasks.Task;

namespace Pebbo.Tests;

public sealed class DataFileTests : IDisposable
{
    /// <summary>
    /// 1,048,576 bytes, the most that the reading tests accept.
    /// </summary>
    const long Bound = 1 << 20;

    /// <summary>Longer than any file operation takes, far shorter than a test run: what takes longer is waiting on something.</summary>
    static readonly TimeSpan Prompt = TimeSpan.FromSeconds(5);

    readonly string root = Directory.CreateTempSubdirectory("pebbo-data-file-").FullName;
    readonly byte[] outsideContent = "a file of someone else's"u8.ToArray();

    /// <summary>
    /// The outside file and folder are siblings of this folder, so a listing of it shows only what
    /// a test or DataFile put there.
    /// </summary>
    string Folder => Path.Combine(root, "data");
    string Outside => Path.Combine(root, "outside.txt");
    string OutsideFolder => Path.Combine(root, "outside");
    string Entry => Path.Combine(Folder, "prefs.json");

    public DataFileTests()
    {
        Directory.CreateDirectory(Folder);
        Directory.CreateDirectory(OutsideFolder);
        File.WriteAllBytes(Outside, outsideContent);
        // An old time of writing makes any later write visible, even one that leaves the same
        // bytes.
        File.SetLastWriteTimeUtc(Outside, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    public static TheoryData<string> OddKinds =>
        ["a pipe", "a link to a file outside", "a link to a folder outside", "a link to an endless device", "a folder"];

    /// <summary>
    /// Only reading has a bound, so the large file counts as ordinary for writing and appending.
    /// </summary>
    public static TheoryData<string> AllKinds => [.. OddKinds, "a file larger than the bound", "an ordinary file"];

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Reading_takes_an_ordinary_file_within_the_bound_and_refuses_anything_else_at_once(string kind)
    {
        Place(kind);

        var read = Within(() => DataFile.Read(Entry, Bound));

        if (kind == "an ordinary file")
            Assert.Equal("saved"u8.ToArray(), read.Result);
        else
            Assert.IsType<IOException>(read.Fault, exactMatch: false);
        AssertOutsideUnchanged();
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Writing_puts_an_ordinary_file_in_place_and_keeps_an_odd_entry_aside_unfollowed(string kind)
    {
        Place(kind);

        Assert.Null(Within(() => DataFile.Write(Entry, "written"u8)));

        Assert.Equal("written", File.ReadAllText(Entry));
        // A write that followed a link would also give the right text above, so the entry must no
        // longer be a link.
        Assert.Null(new FileInfo(Entry).LinkTarget);
        var aside = Directory.GetFileSystemEntries(Folder, "prefs.json.aside-*");
        // An ordinary file is simply replaced, whatever its size; an odd entry is kept under a new
        // name.
        Assert.Equal(kind is "a file larger than the bound" or "an ordinary file" ? 0 : 1, aside.Length);
        Assert.DoesNotContain(Directory.GetFiles(Folder), file => DataFile.IsTemporaryName(file));
        AssertOutsideUnchanged();
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Inspecting_names_what_lies_at_a_name_and_appending_never_opens_an_odd_entry(string kind)
    {
        Assert.Equal(EntryKind.Nothing, DataFile.Inspect(Entry).Kind);
        Place(kind);

        // Opening a pipe can wait for its other end without limit, so even the inspection runs
        // under the time limit.
        var found = Within(() => DataFile.Inspect(Entry, FileAccess.Write)).Result;
        var appended = Within(() => DataFile.Append(Entry, "line\n"u8));

        if (kind is "a file larger than the bound" or "an ordinary file")
        {
            Assert.Equal(new FoundEntry(EntryKind.UsableFile), found);
            Assert.Null(appended.Fault);
        }
        else
        {
            Assert.Equal(EntryKind.OtherKind, found.Kind);
            Assert.Matches("^it is (a|no) [a-z ]+\\.$", found.Why);
            Assert.IsType<IOException>(appended.Fault, exactMatch: false);
        }

        AssertOutsideUnchanged();
    }

    [Theory]
    [InlineData("read")]
    [InlineData("appended to")]
    public void An_ordinary_file_that_this_account_cannot_open_is_moved_aside_told_and_replaced(string use)
    {
        OddEntries.Unopenable(Entry);
        Assert.Equal(new FoundEntry(EntryKind.Forbidden, "this account may not read it."), DataFile.Inspect(Entry));
        var told = new List<string>();
        void Tell(LogEntry entry) => told.Add(entry.Message);
        Log.Written += Tell;
        // The log raises one event on the main thread and another elsewhere; listening to both
        // catches the message wherever the test runs.
        Log.WrittenOffMainThread += Tell;
        try
        {
            if (use == "read")
            {
                Assert.Null(DataFile.ReadOrSetAside(Entry, Bound, "The save"));
            }
            else
            {
                // Append is not asked to move anything itself: the name is cleared first, and the
                // append then creates a file of 5 bytes.
                DataFile.ClearAway(Entry, "The log", FileAccess.Write);
                Assert.Equal(5, DataFile.Append(Entry, "line\n"u8));
            }
        }
        finally
        {
            // The log outlives the test, so the handlers are removed even if an assertion fails.
            Log.Written -= Tell;
            Log.WrittenOffMainThread -= Tell;
        }

        var aside = Assert.Single(Directory.GetFileSystemEntries(Folder, "prefs.json.aside-*"));
        // This account cannot open the file, so its length of 14 stands in for its content.
        Assert.Equal("someone else's".Length, new FileInfo(aside).Length);
        Assert.Contains(told, message => message.Contains(Entry) && message.Contains(aside) && message.Contains("this account may not"));
    }

    /// <summary>
    /// What is moved, then what already holds the target names. A plain rename on Unix silently
    /// replaces a file or a link with a file, and an empty folder with a folder, so these pairs
    /// need a check of their own.
    /// </summary>
    public static TheoryData<string, string> Takers => new()
    {
        { "an ordinary file", "an ordinary file" },
        { "an ordinary file", "an empty folder" },
        { "an ordinary file", "a link to nowhere" },
        { "a folder", "an empty folder" },
        { "a folder", "an ordinary file" },
        { "a link to nowhere", "an ordinary file" },
    };

    [Theory]
    [MemberData(nameof(Takers))]
    public void Moving_never_replaces_an_entry_and_moving_aside_takes_the_next_free_name(string kind, string taker)
    {
        Put(kind, Entry);
        // MoveAside puts the current second into the name. Taking both this second and the next
        // makes it meet a taken name even if the clock ticks over in between.
        var stamps = new[] { DateTime.UtcNow, DateTime.UtcNow.AddSeconds(1) }
            .Select(time => $"{Entry}.aside-{time.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture)}");
        var taken = stamps.Append(Path.Combine(Folder, "taken")).ToArray();
        foreach (var name in taken)
            Put(taker, name);
        var before = Fingerprint();

        Assert.Throws<IOException>(() => DataFile.Move(Entry, taken[^1]));
        // A refused move must leave both the entry and its target as they were.
        Assert.Equal(before, Fingerprint());

        var aside = DataFile.MoveAside(Entry);
        // Whichever of the stamped names it met, the next free one ends in "-2".
        Assert.Contains(aside, taken.Select(name => name + "-2"));
        Assert.False(DataFile.EntryExists(Entry));
        // Renames the entry's line in the earlier picture and keeps the rest. The space in
        // "prefs.json " tells it from the names set aside, and 10 is the length of the name
        // without it.
        var moved = before.Select(line => line.StartsWith("prefs.json ", StringComparison.Ordinal) ? Path.GetFileName(aside) + line[10..] : line);
        // The new name may sort elsewhere, so the lines are ordered again.
        Assert.Equal(moved.Order(StringComparer.Ordinal), Fingerprint());

        var written = DataFile.WriteNew(taken[^1], "kept"u8);
        Assert.Equal(taken[^1] + "-2", written);
        Assert.Equal("kept", File.ReadAllText(written));

        static void Put(string kind, string path)
        {
            switch (kind)
            {
                // Each file holds its own first path, and a link below points to a name made from
                // its path, so the fingerprint shows which entry ended up where.
                case "an ordinary file": File.WriteAllText(path, path); break;
                case "an empty folder": Directory.CreateDirectory(path); break;
                case "a folder": Directory.CreateDirectory(Path.Combine(path, "inside")); break;
                default: OddEntries.Link(path, path + ".gone"); break;
            }
        }
    }

    /// <summary>Each entry of the folder, its kind and what it holds or points at.</summary>
    string[] Fingerprint() =>
    [
        .. new DirectoryInfo(Folder).EnumerateFileSystemInfos().OrderBy(entry => entry.Name, StringComparer.Ordinal).Select(entry => entry switch
        {
            { LinkTarget: { } target } => $"{entry.Name} link {target}",
            DirectoryInfo folder => $"{entry.Name} folder {string.Join(',', folder.EnumerateFileSystemInfos().Select(inner => inner.Name))}",
            _ => $"{entry.Name} file {File.ReadAllText(entry.FullName)}",
        }),
    ];

    [Fact]
    public void Appending_adds_to_an_ordinary_file_or_makes_one_and_answers_its_size()
    {
        Assert.Equal(5, DataFile.Append(Entry, "line\n"u8));
        // The answer is the size of the whole file, 5 + 5, and not the number of bytes added.
        Assert.Equal(10, DataFile.Append(Entry, "more\n"u8));
        Assert.Equal("line\nmore\n", File.ReadAllText(Entry));
    }

    [Fact]
    public void Only_ordinary_temporary_files_of_writes_cut_short_before_this_run_are_discarded()
    {
        string[] stale = ["prefs.json.k2j4x0qa.3fz.tmp", "window.json.tmp"];
        // Each of these misses one condition: the first is old but not named like a temporary of a
        // write, the second does not end in .tmp, the third is too recent, and the last is a pipe.
        string[] left = ["notes.tmp", "prefs.json.tmp.txt", "fresh.json.a1b2c3d4.e5f.tmp", "pipe.json.q1w2e3r4.t5y.tmp"];
        foreach (var name in stale.Concat(left[..^1]))
            File.WriteAllText(Path.Combine(Folder, name), "");
        foreach (var name in stale.Append("notes.tmp"))
            File.SetLastWriteTimeUtc(Path.Combine(Folder, name), new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        OddEntries.Pipe(Path.Combine(Folder, left[^1]));
        // Given an old time as well, so that only its kind can save the pipe.
        File.SetLastWriteTimeUtc(Path.Combine(Folder, left[^1]), new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        DataFile.DiscardStaleTemporaries(Folder);

        Assert.Equal(left.Order(), Directory.GetFileSystemEntries(Folder).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// Entry must still be free. Any string without a case of its own gives an ordinary file, so a
    /// new kind needs its case here.
    /// </summary>
    void Place(string kind)
    {
        switch (kind)
        {
            case "a pipe": OddEntries.Pipe(Entry); break;
            case "a link to a file outside": OddEntries.Link(Entry, Outside); break;
            case "a link to a folder outside": OddEntries.FolderLink(Entry, OutsideFolder); break;
            case "a link to an endless device": OddEntries.Link(Entry, OddEntries.EndlessDevice); break;
            case "a folder": Directory.CreateDirectory(Path.Combine(Entry, "inside")); break;
            case "a file larger than the bound":
                using (var huge = File.Create(Entry))
                    huge.SetLength(64 * Bound);
                break;
            default: File.WriteAllText(Entry, "saved"); break;
        }
    }

    /// <summary>Runs the work on another thread and fails the test if it has not ended soon.</summary>
    static (T? Result, Exception? Fault) Within<T>(Func<T> work)
    {
        var task = Task.Run(work);
        // The wait handle is signalled when the work fails too, and does not throw as Task.Wait
        // would, so the fault can be handed back below. Work that hangs keeps its thread, but the
        // test goes on to fail.
        Assert.True(((IAsyncResult)task).AsyncWaitHandle.WaitOne(Prompt), "It waits on the entry.");
        return task.IsFaulted ? (default, task.Exception.InnerException) : (task.Result, null);
    }

    /// <summary>
    /// Wraps work without a result so that the overload above can run it; null means that it ended
    /// without an exception.
    /// </summary>
    static Exception? Within(Action work) => Within(() =>
    {
        work();
        return true;
    }).Fault;

    /// <summary>
    /// Content and time together reveal a write through a link to the file, and the empty folder
    /// reveals one through a link to the folder.
    /// </summary>
    void AssertOutsideUnchanged()
    {
        Assert.Equal(outsideContent, File.ReadAllBytes(Outside));
        Assert.Equal(new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc), File.GetLastWriteTimeUtc(Outside));
        Assert.Empty(Directory.GetFileSystemEntries(OutsideFolder));
        Assert.True(OddEntries.EndlessDeviceIntact);
    }
}
