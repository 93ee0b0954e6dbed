using Pebbo.Desktop;

namespace Pebbo.Tests;

public sealed class FaultReportTests
{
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
            for (var i = 0; i < 5000; i++)
                log.Add($"Warning: message {i} {new string(filler, 100)}");

            var (newest, older) = (new FileInfo(Path.Combine(folder, "log.txt")), new FileInfo(Path.Combine(folder, "log.old.txt")));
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
        File.WriteAllText(log, "");

        // Append only: it can grow, but it cannot be moved to make room.
        Assert.Equal(0, Run("chattr", "+a", log));
        try
        {
            var file = new LogFile(folder);
            for (var i = 0; i < 5000; i++)
                file.Add($"Warning: message {i} {new string('x', 100)}");

            Assert.InRange(new FileInfo(log).Length, 200 * 1024, 256 * 1024);
            Assert.False(File.Exists(Path.Combine(folder, "log.old.txt")));
        }
        finally
        {
            Run("chattr", "-a", log);
            Directory.Delete(folder, recursive: true);
        }

        static int Run(string program, params string[] arguments)
        {
            using var process = System.Diagnostics.Process.Start(program, arguments);
            process.WaitForExit();
            return process.ExitCode;
        }
    }

    [Fact]
    public void The_message_of_any_fault_names_the_damaged_file_that_lies_beneath_it_or_else_the_fault()
    {
        var damaged = new ResourceException("Table/StageTable", "cannot be read.", file: "Table/StageTable.csv");
        var file = Path.Combine(Platform.ShippedResources, "Table", "StageTable.csv");

        Assert.All<Exception>(
            [damaged, new AggregateException(damaged), new InvalidOperationException("Reading the tables failed.", damaged)],
            fault => Assert.Contains(file, FaultWindow.Words(fault)));
        Assert.Contains(
            "InvalidOperationException: Nothing was there.",
            FaultWindow.Words(new AggregateException(new InvalidOperationException("Nothing was there."))));
    }

    [Fact]
    public void The_message_names_the_damaged_file_and_keeps_its_lines_short()
    {
        var problem = "cannot be read: " + string.Join(' ', Enumerable.Repeat("damaged", 40)) + ".";

        var words = FaultWindow.Words(new ResourceException("Table/StageTable", problem, file: "Table/StageTable.csv"));

        Assert.Contains(Path.Combine(Platform.ShippedResources, "Table", "StageTable.csv"), words);
        Assert.All(words.Split('\n'), line => Assert.True(line.Length <= 80 || !line.Contains(' '), line));
    }
}
