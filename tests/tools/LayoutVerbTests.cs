/*
 * Runs the layout verb once on a small file and checks its three results: the exit value, the
 * sorted JSON and the picture.
 */
using System.Globalization;
using Pebbo.Tools;
using SkiaSharp;

namespace Pebbo.Tests;

public sealed class LayoutVerbTests
{
    [Fact]
    public void The_verb_checks_a_layout_writes_it_sorted_and_draws_its_pieces()
    {
        var folder = Directory.CreateTempSubdirectory();
        var (from, to, picture) = (At("from.json"), At("to.json"), At("layout.png"));
        File.WriteAllText(from, """[{"x":3,"y":1.5,"z":0,"name":"Box_L"},{"x":-1.25,"y":0,"z":0,"name":"ItemBase"}]""");
        var cultureBefore = CultureInfo.CurrentCulture;
        // A decimal comma in the current culture would turn 1.5 into 1,5 if the verb read or wrote
        // numbers by that culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };

        try
        {
            Assert.Equal(Verb.Succeeded, new LayoutVerb().Run([from, to, picture]));
        }
        finally
        {
            CultureInfo.CurrentCulture = cultureBefore;
        }

        Assert.Equal(
            """[{"x":-1.25,"y":0,"z":0,"name":"ItemBase"},{"x":3,"y":1.5,"z":0,"name":"Box_L"}]""", File.ReadAllText(to));
        using var drawn = SKBitmap.Decode(picture);
        // The corner pixel serves as the background colour; some pixel in the row a third of the
        // way down must differ from it, which shows that a piece was drawn.
        var sky = drawn.GetPixel(0, 0);
        Assert.Contains(Enumerable.Range(0, drawn.Width), x => drawn.GetPixel(x, drawn.Height / 3) != sky);
        folder.Delete(recursive: true);

        string At(string name) => System.IO.Path.Combine(folder.FullName, name);
    }
}
