/*
 * Checks how the desktop game tells of its faults: the log file, with its size limit and its ways
 * out when it cannot be written, and the text of the fault box. The log tests work on real files
 * in a temporary folder of their own, which they delete at the end. The box tests open no window:
 * they pass exceptions through FaultWindow.Words, which composes the message, and Drawable, which
 * replaces the characters that the box lacks.
 */
using Pebbo.Desktop;

namespace Pebbo.Tests;

public sealed class FaultReportTests
{
    /// <summary>
    /// The three fillers take one, two and three bytes in UTF-8, so a limit that counted characters
    /// instead of bytes would be exceeded by the later two.
    /// </summary>
    [Theory]
    [InlineData('x')]
    [InlineData('ж')]
    [InlineData('語')]
    public void The_log_file_keeps_the_newest_messages_and_stays_bounded_in_bytes(char filler)
    {
        var folder = Directory.CreateTempSubdirectory("pebbo-log").FullName;
        try
        {
            var log = new LogFile(folder);
            // Even with the one-byte filler this comes to some 600,000 bytes, more than the two
            // files of 262,144 may hold together, so the first messages have to be dropped.
            for (var i = 0; i < 5000; i++)
                log.Add($"Warning: message {i} {new string(filler, 100)}");

            var (newest, older) = (new FileInfo(Path.Combine(folder, "log.txt")), new FileInfo(Path.Combine(folder, "log.old.txt")));
            // The lower bound of 1 shows that the log did roll over and that neither file was left
            // empty.
            Assert.All([newest, older], file => Assert.InRange(file.Length, 1, 256 * 1024));
            Assert.Contains("message 4999 ", File.ReadLines(newest.FullName).Last());
            Assert.DoesNotContain("message 0 ", File.ReadAllText(older.FullName));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_log_that_cannot_roll_over_stops_growing()
    {
        var folder = Directory.CreateTempSubdirectory("pebbo-log").FullName;
        var log = Path.Combine(folder, LogFile.Name);
        // The log must exist before it is pinned, since the pin is set on an existing file and may
        // forbid new ones in the folder.
        File.WriteAllText(log, "");
        try
        {
            // The pin is released at the end of this block, before the folder is deleted below,
            // which it would prevent.
            using (KeepInPlace(folder, log))
            {
                var file = new LogFile(folder);
                for (var i = 0; i < 5000; i++)
                    file.Add($"Warning: message {i} {new string('x', 100)}");

                // The messages come to more than 500,000 bytes. The lower bound shows that the log
                // went on taking them until it was nearly full, the upper one that it then
                // stopped.
                Assert.InRange(new FileInfo(log).Length, 200 * 1024, 256 * 1024);
                Assert.False(File.Exists(Path.Combine(folder, "log.old.txt")));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_box_draws_every_character_of_a_fault_in_every_language()
    {
        var table = new LocalizationTable(File.ReadAllText(Path.Combine(Platform.ShippedResources, "Localization.csv")));
        // The loop below checks only the languages it finds, so the count keeps a lost one from
        // passing unnoticed.
        Assert.Equal(15, table.Languages.Count);
        foreach (var language in table.Languages)
        {
            // The game's own words, a damaged file's problem and a folder's name, in each language.
            var texts = string.Join(' ', table.Keys.Select(key => table.Find(key, language)));
            // The words go into the file name as well as the problem, because the box prints both.
            // The slice needs at least 40 characters of text in each language.
            var fault = new ResourceException("Table/StageTable", $"refers to {texts}…", file: $"Table/{language}-{texts[..40]}.csv");
            var shown = FaultWindow.Drawable(FaultWindow.Words(fault));

            // Drawable has already replaced what the box lacks, so this looks for anything it
            // missed. Runes are checked instead of chars, so that a surrogate pair counts as one
            // character.
            Assert.All(shown.EnumerateRunes(), rune => Assert.True(FaultWindow.CanDraw(rune.Value), $"{language}: {rune} U+{rune.Value:X4}"));
        }
    }

    /// <summary>
    /// Letters that the box has stay, such as ä, ç and ã. Others lose their marks (ế becomes e) or
    /// are spelled in Latin letters (Щ becomes Shch), and what has no near letter becomes its code
    /// point in brackets. A Windows line end becomes a single \n.
    /// </summary>
    [Theory]
    [InlineData("It refers to url(#a…, outside", "It refers to url(#a..., outside")]
    [InlineData("Fortschritt beschädigt, «ça» — “quoted” ‘here’", "Fortschritt beschädigt, «ça» - \"quoted\" 'here'")]
    [InlineData("Tiến độ đã lưu, kayıt değişti", "Tien do dã luu, kayit degisti")]
    [InlineData("Мимо Щука\r\nодин", "Mimo Shchuka\nodin")]
    [InlineData("ミモ 米莫", "[U+30DF][U+30E2] [U+7C73][U+83AB]")]
    public void What_the_box_cannot_draw_becomes_its_nearest_letters_or_its_number(string text, string shown) =>
        Assert.Equal(shown, FaultWindow.Drawable(text));

    [Fact]
    public void A_log_that_this_account_may_not_write_is_moved_aside_and_a_fresh_one_written()
    {
        var folder = Directory.CreateTempSubdirectory("pebbo-log").FullName;
        try
        {
            var log = Path.Combine(folder, LogFile.Name);
            OddEntries.Unopenable(log, "another account's log");

            new LogFile(folder).Add("Warning: a message after it");

            var aside = Assert.Single(Directory.GetFiles(folder, LogFile.Name + ".aside-*"));
            // The length is compared instead of the content because it can be read without opening
            // the file.
            Assert.Equal("another account's log".Length, new FileInfo(aside).Length);
            var lines = File.ReadAllLines(log);
            // The notice about the old log has to come first in the fresh one, ahead of the
            // message that led to the move.
            Assert.Contains($"{log} could not be written, since this account may not write it. It is kept as {aside}.", lines[0]);
            Assert.EndsWith("Warning: a message after it", lines[1]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_log_that_cannot_be_written_says_so_once_on_standard_error_and_why()
    {
        // A file where the data folder should be refuses every write, whoever runs this.
        var root = Directory.CreateTempSubdirectory("pebbo-log").FullName;
        var folder = Path.Combine(root, "data");
        File.WriteAllText(folder, "");
        using var standardError = new StringWriter();
        // The writer stands in for the process's standard error, so that the test can read what
        // was said.
        var log = new LogFile(folder, standardError);

        log.Add("Error: the preferences cannot be written");
        log.Add("Error: nor can the analytics");

        // Two messages fail, but only the first failure may be told. Just the start and the end of
        // the line are compared, which leaves the wording of the reason between them open.
        var said = Assert.Single(standardError.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Warning: The log cannot be kept in {Path.Combine(folder, LogFile.Name)}: ", said, StringComparison.Ordinal);
        Assert.EndsWith(". What it would hold is written here only.", said, StringComparison.Ordinal);
        Directory.Delete(root, recursive: true);
    }

    /// <summary>Lets the file grow but keeps it from being renamed or deleted, by what each system offers the account: a
    /// handle that shares no deletion on Windows, a folder that the account may not change elsewhere, and for root, whom
    /// a folder's mode does not stop, the file system's append-only flag.</summary>
    static IDisposable KeepInPlace(string folder, string file)
    {
        if (OperatingSystem.IsWindows())
            return new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);

        if (!Environment.IsPrivilegedProcess)
        {
            var mode = File.GetUnixFileMode(folder);
            // Without the write permission no name in the folder can be added, changed or removed,
            // yet the log can still grow, since writing to it depends on the file's own mode. The
            // old mode is read first so that it can be put back.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return new Undo(() =>
            {
                // This holds whenever it runs, as Windows has returned above; it repeats the check
                // inside the lambda for the platform-specific call.
                if (!OperatingSystem.IsWindows())
                    File.SetUnixFileMode(folder, mode);
            });
        }

        // A file system without the flag, or a system without chattr, skips the test instead of
        // failing it, because the condition under test cannot be set up there.
        Assert.SkipUnless(Run("chattr", "+a", file) == 0, "Nothing keeps root from renaming a file here: the file system refuses chattr +a.");
        return new Undo(() => Run("chattr", "-a", file));

        static int Run(string program, params string[] arguments)
        {
            try
            {
                using var process = System.Diagnostics.Process.Start(
                    new System.Diagnostics.ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
                // The error output is drained before the wait, since a process that fills the pipe
                // would otherwise block and never exit.
                process.StandardError.ReadToEnd();
                process.WaitForExit();
                return process.ExitCode;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // The program could not be started, for instance because it is not installed. Any
                // code but 0 counts as a refusal to the caller.
                return -1;
            }
        }
    }

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    [Fact]
    public void The_message_of_any_fault_names_the_damaged_file_that_lies_beneath_it_or_else_the_fault()
    {
        var damaged = new ResourceException("Table/StageTable", "cannot be read.", file: "Table/StageTable.csv");
        var file = Path.Combine(Platform.ShippedResources, "Table", "StageTable.csv");

        // The exception carries a path relative to the resources, but the message must give the
        // full one. It has to be found whether the damaged file's fault comes bare, in an
        // aggregate or as an inner exception.
        Assert.All<Exception>(
            [damaged, new AggregateException(damaged), new InvalidOperationException("Reading the tables failed.", damaged)],
            fault => Assert.Contains(file, FaultWindow.Words(fault)));
        // With no damaged file beneath, the message names the type and text of the fault inside
        // the aggregate, not the aggregate itself.
        Assert.Contains(
            "InvalidOperationException: Nothing was there.",
            FaultWindow.Words(new AggregateException(new InvalidOperationException("Nothing was there."))));
    }

    [Theory]
    [InlineData("Table/StageTable.csv")]
    [InlineData("Table/My  Games/ペボ дом/Stage Table.csv")]
    [InlineData("Table/a folder whose name alone is longer than any line of the box may be, with spaces in it/StageTable.csv")]
    public void The_message_names_the_damaged_file_whole_on_a_line_of_its_own_and_keeps_the_other_lines_short(string file)
    {
        // The forty words run to 319 characters and so have to be wrapped, while the 90 letters
        // without a space offer no place to break.
        var problem = $"cannot be read: {string.Join(' ', Enumerable.Repeat("damaged", 40))} {new string('x', 90)} here.";
        var path = Path.Combine(Platform.ShippedResources, file);

        var words = FaultWindow.Words(new ResourceException("Table/StageTable", problem, file: file));

        var lines = words.Split('\n');
        // The whole line must equal the path, so a path that was wrapped, or whose double space
        // was reduced to one, fails.
        Assert.Single(lines, line => line == path);
        // A line may pass 80 characters only if it has no space to break at, like the run of 90
        // letters.
        Assert.All(lines.Where(line => line != path), line => Assert.True(line.Length <= 80 || !line.Contains(' '), line));
        // OneLine undoes the wrapping, so the path and the start of the problem follow each other
        // with single spaces between them.
        Assert.Contains($"{path} What is wrong: it cannot be read: damaged", FaultWindow.OneLine(words));
    }
}
