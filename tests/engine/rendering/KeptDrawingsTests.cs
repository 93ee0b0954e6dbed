/*
 * Tests that Graphics keeps the drawing read from an SVG text in a file and draws from it when the
 * same text comes again. Each test gets its own folder through Graphics.KeepDrawingsIn, and most
 * use DrawAndKeep to show art and learn which file it led to. They then swap, damage or prune
 * files and look at the picture or the folder. Files may appear some time after the picture, so
 * the tests wait for them with WaitFor.
 */
using Svg.Skia;
using static Pebbo.Tests.Easel;

namespace Pebbo.Tests;

public sealed class KeptDrawingsTests : IDisposable
{
    const string Red = "<path d='M-10 -10h20v20h-20z' fill='red'/>";
    const string Lime = "<path d='M-10 -10h20v20h-20z' fill='lime'/>";

    readonly Easel easel = new();
    readonly string data = Directory.CreateTempSubdirectory("pebbo-drawings-").FullName;

    public KeptDrawingsTests() => Graphics.KeepDrawingsIn(data);

    public void Dispose()
    {
        easel.Dispose();
        // The folder is set for Graphics as a whole, so it is let go before it is deleted and
        // before another test draws.
        Graphics.KeepDrawingsIn(null);
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void Art_is_drawn_from_the_drawing_kept_for_its_text()
    {
        var red = DrawAndKeep(Red, 20, Color.Red);
        var lime = DrawAndKeep(Lime, 50, Color.Green);

        // The drawing kept for the red text now shows lime: what is drawn comes from it, not from the text.
        File.Copy(lime, red, overwrite: true);
        // A new sprite with the red text finds the swapped file and shows lime, while the one at x
        // 20, drawn before the swap, stays red.
        Showing(new() { Sprite = Art("-10 -10 20 20", Red) }, x: 80).EnterScene();
        easel.AssertShows((20, 50, Color.Red), (50, 50, Color.Green), (80, 50, Color.Green));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(-1)]
    public void A_damaged_drawing_is_read_again_from_its_text_and_kept_anew(int damagedByte)
    {
        var kept = DrawAndKeep(Red, 20, Color.Red);
        var whole = File.ReadAllBytes(kept);
        var damaged = whole.ToArray();
        // XOR with a value other than 0 is sure to change the byte; -1 stands for the last one,
        // since the length is not known to the attribute.
        damaged[damagedByte < 0 ? damaged.Length - 1 : damagedByte] ^= 0x5a;
        File.WriteAllBytes(kept, damaged);

        Showing(new() { Sprite = Art("-10 -10 20 20", Red) }, x: 80).EnterScene();
        easel.AssertShows((20, 50, Color.Red), (80, 50, Color.Red));
        Assert.True(WaitFor(() => File.Exists(kept) && File.ReadAllBytes(kept).SequenceEqual(whole)), "It was not kept anew.");
    }

    [Fact]
    public void Art_is_drawn_where_nothing_can_be_kept()
    {
        // A plain file under the name of the drawings' folder keeps that folder from being made.
        File.WriteAllText(Path.Combine(data, $"drawings-{SkiaSharp.SkiaSharpVersion.Native}"), "in the way");

        Showing(new() { Sprite = Art("-10 -10 20 20", Red) }).EnterScene();
        easel.AssertShows((50, 50, Color.Red));
    }

    [Fact]
    public void Pruning_lets_go_of_the_drawings_of_art_that_is_gone_and_of_other_versions_but_of_nothing_else()
    {
        var red = DrawAndKeep(Red, 20, Color.Red);
        var lime = DrawAndKeep(Lime, 50, Color.Green);
        var outside = Directory.CreateDirectory(Path.Combine(data, "..", Path.GetFileName(data) + "-outside")).FullName;
        File.WriteAllText(Path.Combine(outside, "keep.drawing"), "someone else's");
        var older = Directory.CreateDirectory(Path.Combine(data, "drawings-0.1")).FullName;
        File.WriteAllText(Path.Combine(older, "0a.drawing"), "an older version's");
        var stranger = Directory.CreateDirectory(Path.Combine(data, "drawings-0.2")).FullName;
        File.WriteAllText(Path.Combine(stranger, "notes.txt"), "not ours");
        OddEntries.FolderLink(Path.Combine(data, "drawings-0.3"), outside);
        OddEntries.Link(Path.Combine(Path.GetDirectoryName(red)!, "1b.drawing"), Path.Combine(outside, "keep.drawing"));
        try
        {
            // Drawings are matched by text, so this must equal what Easel.Art builds, character
            // for character; lime's text is left out and its file must go.
            Graphics.PruneKeptDrawings([$"<svg xmlns='http://www.w3.org/2000/svg' viewBox='-10 -10 20 20'>{Red}</svg>"]);

            Assert.True(File.Exists(red));
            Assert.False(File.Exists(lime));
            Assert.False(Directory.Exists(older));
            Assert.True(File.Exists(Path.Combine(stranger, "notes.txt")));
            // Neither link may be followed: the linked folder keeps its file, and the linked
            // drawing stays a link with its target unharmed.
            Assert.True(File.Exists(Path.Combine(data, "drawings-0.3", "keep.drawing")));
            Assert.NotNull(new FileInfo(Path.Combine(Path.GetDirectoryName(red)!, "1b.drawing")).LinkTarget);
            Assert.Equal("someone else's", File.ReadAllText(Path.Combine(outside, "keep.drawing")));
        }
        finally
        {
            // This folder lies beside the data folder, so Dispose would not remove it.
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void The_reader_is_named_as_its_assembly_is() =>
        Assert.Equal(Graphics.SvgReader, typeof(SKSvg).Assembly.GetName().Name);

    /// <summary>Shows a square of art that has not been drawn before, and answers the file that its drawing is kept in.</summary>
    string DrawAndKeep(string shapes, int x, Color shown)
    {
        var before = KeptFiles();
        Showing(new() { Sprite = Art("-10 -10 20 20", shapes) }, x).EnterScene();
        easel.AssertShows((x, 50, shown));
        Assert.True(WaitFor(() => KeptFiles().Count > before.Count), "Its drawing was not kept.");
        // Single throws unless exactly one file is new, which is why the art must not have been
        // kept before.
        return KeptFiles().Except(before).Single();
    }

    List<string> KeptFiles() => [.. Directory.EnumerateFiles(data, "*.drawing", SearchOption.AllDirectories)];

    /// <summary>
    /// Looks up to 300 times, 10 milliseconds apart, so it gives up after about three seconds, with
    /// one last look.
    /// </summary>
    static bool WaitFor(Func<bool> done)
    {
        for (var tries = 0; tries < 300 && !done(); tries++)
            Thread.Sleep(10);
        return done();
    }
}
