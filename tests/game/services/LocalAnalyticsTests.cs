/*
 * Runs the analytics log in a host with nothing else in its catalog and reads the file it leaves,
 * to check its size limit and its behaviour when writing fails.
 */
using System.Text.Json.Nodes;

namespace Pebbo.Tests;

public sealed class LocalAnalyticsTests
{
    [Fact]
    public void The_file_stays_within_its_bound_and_keeps_the_newest_lines_whole()
    {
        using var host = new HeadlessHost(new Catalog().Add(Sdks.AnalyticsPath, () => new LocalAnalytics(maxBytes: 2000)));
        var path = Path.Combine(host.DataFolder, LocalAnalytics.FileName);

        for (var i = 1; i <= 100; i++)
        {
            // The quotes and the line break must be escaped in the file, or reading it line by
            // line as JSON below would fail.
            AnalyticControl.TrackSocial("a \"quoted\"\nword", i);
            Assert.InRange(new FileInfo(path).Length, 1, 2000);
        }

        var amounts = File.ReadLines(path)
            .Select(line => int.Parse((string)JsonNode.Parse(line)!["parameters"]!["amount"]!))
            .ToArray();
        Assert.True(amounts.Length > 5);
        // The amounts must be an unbroken run ending at 100: if 12 lines are left, they are 89 to
        // 100.
        Assert.Equal(Enumerable.Range(101 - amounts.Length, amounts.Length), amounts);
    }

    [Fact]
    public void An_unwritable_file_gives_one_warning_and_no_error()
    {
        using var host = new HeadlessHost(new Catalog().Add(Sdks.AnalyticsPath, () => new LocalAnalytics()));
        // A folder that already bears the file's name makes each write fail.
        Directory.CreateDirectory(Path.Combine(host.DataFolder, LocalAnalytics.FileName));

        AnalyticControl.TrackPlaying(1);
        AnalyticControl.TrackPlaying(2);

        Assert.Equal(LogLevel.Warning, Assert.Single(host.Logged).Level);
    }
}
