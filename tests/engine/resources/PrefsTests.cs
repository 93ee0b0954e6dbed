/*
 * Checks that preferences outlast restarts, failing writes and damaged files. Some tests go
 * through the static Prefs and let HeadlessHost step or restart; others drive a PrefsFile
 * directly, with a writer that throws on purpose. Values reach the disk some time after they are
 * set, so the tests poll with a limit of thirty seconds instead of reading at once. Tests that
 * provoke errors tell the host by ExpectErrors before the first one can occur.
 */
namespace Pebbo.Tests;

public sealed class PrefsTests : IDisposable
{
    readonly HeadlessHost host = new();

    string MainFile => Path.Combine(host.DataFolder, "prefs.json");

    public void Dispose() => host.Dispose();

    [Fact]
    public void Values_keep_their_kind_over_a_restart()
    {
        // Quotes need escaping in JSON and the umlauts need a faithful encoding, so this text
        // comes back whole only if both are handled on the way out and in.
        Prefs.SetString("text", "größer \"1\"");
        Prefs.SetInt("int", int.MinValue);
        Prefs.SetFloat("float", 0.1f);
        // JSON has no number for NaN, so this value can come back only if the file holds it in
        // some other form.
        Prefs.SetFloat("nan", float.NaN);

        host.Restart();

        Assert.Equal(("größer \"1\"", int.MinValue, 0.1f), (Prefs.GetString("text"), Prefs.GetInt("int"), Prefs.GetFloat("float")));
        Assert.True(float.IsNaN(Prefs.GetFloat("nan")));
        // The key exists but holds a float, so asking for an int gives the caller's default of 7
        // and not 0.1 cut down to 0.
        Assert.Equal(7, Prefs.GetInt("float", 7));
    }

    [Fact]
    public void A_fault_of_the_code_while_saving_is_told_as_a_failure_logged_once_and_the_next_change_is_written()
    {
        host.ExpectErrors();
        // Counted inside the writer and read by the waiting test thread, hence Interlocked and
        // Volatile.
        var attempts = 0;
        void FaultyTwice(string path, ReadOnlySpan<byte> content)
        {
            // Attempts one and two throw; the third and later ones reach the disk through
            // DataFile.
            if (Interlocked.Increment(ref attempts) <= 2)
                throw new InvalidOperationException("A collection was changed as it was written.");
            DataFile.Write(path, content);
        }

        using (var file = new PrefsFile(host.DataFolder, FaultyTwice))
        {
            foreach (var (coins, faulted) in new[] { (1, 1), (2, 2) })
            {
                file.WriteSoon(new() { ["coins"] = coins });
                // Both conditions are needed: the count rises before the exception leaves the
                // writer, so it alone does not show that the failure was noted, and IsFailing is
                // still true from round one when round two begins.
                Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref attempts) == faulted && file.IsFailing, TimeSpan.FromSeconds(30)));
            }

            Assert.Equal(new PrefsFailure(host.DataFolder, "A collection was changed as it was written.", OfTheCode: true), file.Failure);
            Assert.False(File.Exists(MainFile));

            // This change brings the third attempt, the first that is let through, and its success
            // must clear the failure.
            file.WriteSoon(new() { ["coins"] = 3 });
            Assert.True(SpinWait.SpinUntil(() => !file.IsFailing, TimeSpan.FromSeconds(30)));
        }

        Assert.Contains("\"coins\": 3", File.ReadAllText(MainFile));
        // Two faults with the same message leave one log entry, and its stack trace must still
        // lead to the method that threw.
        var fault = Assert.Single(host.Logged, entry => entry.Level == LogLevel.Exception);
        Assert.Contains(nameof(FaultyTwice), fault.StackTrace, StringComparison.Ordinal);
    }

    [Fact]
    public void Values_that_met_a_fault_of_the_code_are_tried_again_at_the_close()
    {
        host.ExpectErrors();
        var attempts = 0;
        using (var file = new PrefsFile(host.DataFolder, (path, content) =>
        {
            if (Interlocked.Increment(ref attempts) == 1)
                throw new InvalidOperationException("A collection was changed as it was written.");
            DataFile.Write(path, content);
        }))
        {
            file.WriteSoon(new() { ["coins"] = 1 });
            // No other change follows the failure, so the value reaches the file only if it is
            // tried again by the time the using block has disposed of it.
            Assert.True(SpinWait.SpinUntil(() => file.IsFailing, TimeSpan.FromSeconds(30)));
        }

        Assert.Contains("\"coins\": 1", File.ReadAllText(MainFile));
    }

    [Fact]
    public void A_refused_write_is_told_with_the_folder_and_the_systems_words_once_and_tried_again()
    {
        host.ExpectErrors();
        using var file = new PrefsFile(host.DataFolder);

        // Attempt runs the action on the calling thread and returns whether it succeeded, so
        // nothing has to be waited for here.
        Assert.False(file.Attempt(() => throw new IOException("No space left on device : '/somewhere/prefs.json.tmp'", 28)));
        Assert.False(file.Attempt(() => throw new IOException("No space left on device : '/somewhere/prefs.json.tmp'", 28)));
        // The system's message ends in a quoted path, which is cut off: "No space left on device :
        // '/somewhere/prefs.json.tmp'" becomes "No space left on device", and the folder is told
        // on its own. An IOException is not counted as a fault of the code.
        Assert.Equal(new PrefsFailure(host.DataFolder, "No space left on device", OfTheCode: false), file.Failure);
        Assert.Equal($"The preferences cannot be written to {host.DataFolder}: No space left on device", Assert.Single(host.Errors));

        Assert.True(file.Attempt(() => { }) && !file.IsFailing);
    }

    [Fact]
    public void The_file_holds_the_old_values_or_the_new_at_every_moment_of_a_write()
    {
        // A process killed at some moment leaves the file as a reader would have found it then.
        const int Fillers = 2000;
        // Two thousand values of 40 characters make at least 80,000 characters of text, which
        // widens the moment in which a half-written file could be seen.
        for (var i = 0; i < Fillers; i++)
            Prefs.SetString($"filler{i}", new string('x', 40));
        Prefs.SetInt("round", 0);
        host.Step();
        // The reader counts a missing file as torn, so the first write must be finished before it
        // starts.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(MainFile), TimeSpan.FromSeconds(30)));

        var (lastSeen, torn, reads) = (-1, 0, 0);
        using var stop = new CancellationTokenSource();
        var reader = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(MainFile));
                    var strings = json.RootElement.GetProperty("strings").EnumerateObject().Count();
                    var round = json.RootElement.GetProperty("ints").GetProperty("round").GetInt32();
                    // A file can parse and still be short of values, so the fillers are counted as
                    // well.
                    if (strings != Fillers)
                        Interlocked.Increment(ref torn);
                    Volatile.Write(ref lastSeen, round);
                }
                catch (Exception)
                {
                    // A missing file, cut-off JSON and an absent key all count alike: none of them
                    // may be seen during a write.
                    Interlocked.Increment(ref torn);
                }

                Interlocked.Increment(ref reads);
            }
        });
        reader.Start();

        for (var round = 1; round <= 100; round++)
        {
            Prefs.SetInt("round", round);
            host.Step();
            // Waiting until the reader has seen this round keeps the next change from being merged
            // into the same write, so a hundred separate writes are watched.
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref lastSeen) == round, TimeSpan.FromSeconds(30)));
        }

        stop.Cancel();
        // After the join the reader no longer changes the counters, so they can be read plainly
        // below.
        reader.Join();
        Assert.Equal(0, torn);
        // The loop already forces a hundred reads, one for each round; this asks for at least one
        // beyond them.
        Assert.True(reads > 100);
    }

    /// <summary>
    /// The damage ranges from JSON cut off inside a string, through a valid document whose root is
    /// an array, to a well-formed file with 1.5 among the ints, so parsing without an error is not
    /// enough to accept a file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"strings\":{\"a\":\"b")]
    [InlineData("[1, 2]")]
    [InlineData("{\"strings\":{},\"ints\":{\"coins\":1.5},\"floats\":{}}")]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_used(string damage)
    {
        host.ExpectErrors();
        Prefs.SetInt("coins", 42);

        // The restart that does the damage must recover the value, and the plain one after it must
        // find a good file again: the single error expected below covers both.
        host.Restart(() => File.WriteAllText(MainFile, damage));
        host.Restart();

        Assert.Equal(42, Prefs.GetInt("coins"));
        Assert.Contains("prefs.json", Assert.Single(host.Errors));
        Assert.Equal(damage, File.ReadAllText(Assert.Single(Directory.GetFiles(host.DataFolder, "prefs.json.damaged-*"))));
    }

    [Fact]
    public void Only_the_oldest_few_damaged_copies_are_kept()
    {
        const int Kept = 5;
        host.ExpectErrors();
        Prefs.SetInt("coins", 42);
        // Seven rounds of damage with room for five copies: 1 to 5 stay, while 6 and 7 leave no
        // copy but are still recovered from.
        for (var round = 1; round <= Kept + 2; round++)
        {
            host.Restart(() => File.WriteAllText(MainFile, $"damage {round}"));
            host.Restart();
        }

        // A directory listing promises no order, so the contents are sorted; the round numbers
        // have one digit, so sorting them as text is enough.
        var kept = Directory.GetFiles(host.DataFolder, "prefs.json.damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(Enumerable.Range(1, Kept).Select(round => $"damage {round}"), kept);
        Assert.Equal(42, Prefs.GetInt("coins"));
    }

    [Fact]
    public void The_same_damage_again_is_kept_once()
    {
        host.ExpectErrors();
        Prefs.SetInt("coins", 42);
        // The last damage equals the first but follows a different one, so comparing it with the
        // newest copy alone would keep it twice.
        foreach (var damage in new[] { "damage", "damage", "other damage", "damage" })
        {
            host.Restart(() => File.WriteAllText(MainFile, damage));
            host.Restart();
        }

        var kept = Directory.GetFiles(host.DataFolder, "prefs.json.damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(["damage", "other damage"], kept);
    }

    /// <summary>
    /// Reading some of these would never end: the endless device has no last byte, and a pipe
    /// blocks until somebody writes to it. They must be recognised before they are opened for
    /// reading.
    /// </summary>
    [Theory]
    [InlineData("a link to an endless device")]
    [InlineData("a named pipe")]
    [InlineData("a folder")]
    [InlineData("a file larger than any save")]
    [InlineData("a link to nowhere")]
    public void Anything_but_an_ordinary_file_is_moved_aside_unread_and_the_spare_used(string odd)
    {
        host.ExpectErrors();
        Prefs.SetInt("coins", 42);

        host.Restart(() =>
        {
            // The name must be free before a link, pipe or folder can take it.
            File.Delete(MainFile);
            switch (odd)
            {
                case "a link to an endless device": OddEntries.Link(MainFile, OddEntries.EndlessDevice); break;
                case "a named pipe": OddEntries.Pipe(MainFile); break;
                // The inner folder makes this one non-empty, so a plain delete would fail on it.
                case "a folder": Directory.CreateDirectory(Path.Combine(MainFile, "inside")); break;
                case "a link to nowhere": OddEntries.Link(MainFile, MainFile + ".gone"); break;
                default:
                    using (var huge = File.Create(MainFile))
                        huge.SetLength(64L << 20);
                    break;
            }
        });

        Assert.Equal(42, Prefs.GetInt("coins"));
        // The first read showed the value coming from the spare; after this restart it must also
        // come from a main file that was written anew.
        host.Restart();
        Assert.Equal(42, Prefs.GetInt("coins"));
        Assert.Contains("42", File.ReadAllText(MainFile));
        // File system entries are listed instead of files because what was moved aside may be a
        // folder.
        Assert.Single(Directory.GetFileSystemEntries(host.DataFolder, "prefs.json.aside-*"));
        Assert.Empty(Directory.GetFileSystemEntries(host.DataFolder, "prefs.json.damaged-*"));
        Assert.True(OddEntries.EndlessDeviceIntact);
    }

    [Fact]
    public void A_value_that_cannot_be_written_is_reported_and_the_rest_still_saved()
    {
        host.ExpectErrors();
        // These are 8,388,608 characters, beyond what the file accepts for one value; the next
        // value is half of a surrogate pair, which has no valid UTF-8 form.
        Prefs.SetString("huge", new string('x', 8 << 20));
        Prefs.SetString("broken", "\uD800");
        Prefs.SetInt("coins", 42);

        host.Restart();
        Assert.Equal((42, false, false), (Prefs.GetInt("coins"), Prefs.Has("huge"), Prefs.Has("broken")));
        Assert.Contains(host.Errors, error => error.Contains("\"huge\" is too large"));
        Assert.Contains(host.Errors, error => error.Contains("\"broken\" holds a broken character"));

        // The refused values must not block later saves either.
        Prefs.SetInt("coins", 43);
        host.Restart();
        Assert.Equal(43, Prefs.GetInt("coins"));
    }

    [Fact]
    public void A_failed_write_is_logged_and_tried_again()
    {
        host.ExpectErrors();

        // A file where the data folder should be fails every write.
        Directory.Move(host.DataFolder, host.DataFolder + ".away");
        File.WriteAllText(host.DataFolder, "");
        Prefs.SetInt("coins", 42);
        host.Step();
        Assert.True(SpinWait.SpinUntil(() => host.Errors.Count > 0, TimeSpan.FromSeconds(30)));

        File.Delete(host.DataFolder);
        Directory.Move(host.DataFolder + ".away", host.DataFolder);

        // No preference is changed once the folder is back, so the 42 gets there by a repeated
        // attempt.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(MainFile), TimeSpan.FromSeconds(30)));
        Assert.Contains("42", File.ReadAllText(MainFile));
    }
}
