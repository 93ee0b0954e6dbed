/*
 * Checks that level pieces survive export to JSON and import back, and that a failed import
 * changes nothing. The constructor registers the templates and builds a level with one holder for
 * boxes and one for items; tests place pieces with Put, run the exporter or importer on it, and
 * compare the file text or the lists from Pieces.
 */
using System.Text.Json;

namespace Pebbo.Tests;

public sealed class LayoutTests : HostedTest
{
    const string Sketch = "Layouts/sketch";

    readonly SceneObject levels;
    readonly Transform box;
    readonly Transform items;
    readonly string file;

    public LayoutTests()
    {
        file = System.IO.Path.Combine(Host.DataFolder, "sketch.json");
        LayoutPieces.Register(Content);
        // The holders are taken by position: the first child holds boxes, the second items.
        levels = LayoutPieces.Levels().EnterScene();
        (box, items) = (levels.Transform.Children[0], levels.Transform.Children[1]);
    }

    LevelExport Exporter => levels.Require<LevelExport>();

    [Fact]
    public void A_layout_written_under_a_decimal_comma_is_plain_json_in_place_order_and_reads_back_the_same()
    {
        // Entered out of order on purpose: the file is sorted by x, then y, then z, which puts z
        // -1.5 before z 0 at equal x and y. The inactive item and the cloud outside both holders
        // must not be written.
        Put("Box_L", 2.5f, 1, 0, box);
        Put("Box_S", 2.5f, -0.25f, 0, box);
        Put("ItemBase", 2.5f, -0.25f, -1.5f, items);
        Put("ItemBase", 0.1f, 0, 0, items);
        Put("ItemBase", -3, 0, 0, items).Active = false;
        Put("Cloud", -1, 0, 0, levels.Transform);
        const string Written =
            """[{"x":0.1,"y":0,"z":0,"name":"ItemBase"},{"x":2.5,"y":-0.25,"z":-1.5,"name":"ItemBase"},"""
            + """{"x":2.5,"y":-0.25,"z":0,"name":"Box_S"},{"x":2.5,"y":1,"z":0,"name":"Box_L"}]""";
        MoveAbroad();

        Exporter.Export(file);
        Assert.Equal(Written, File.ReadAllText(file));

        Content.Add(Sketch, () => File.ReadAllText(file));
        levels.Require<LevelImport>().Import(Sketch);
        // The lists match in full, so the import has replaced the earlier pieces, the inactive one
        // included, and not added to them.
        Assert.Equal(["Box_S (2.5, -0.25, 0)", "Box_L (2.5, 1, 0)"], Pieces(box));
        Assert.Equal(["ItemBase (0.1, 0, 0)", "ItemBase (2.5, -0.25, -1.5)"], Pieces(items));

        Exporter.Export(file);
        Assert.Equal(Written, File.ReadAllText(file));
    }

    [Fact]
    public void A_name_that_json_must_escape_is_escaped()
    {
        const string Odd = "Box \"tall\" \\ ∅\n";
        Exporter.templates = [Odd];
        Put(Odd, 1, 2, 3, box);

        Exporter.Export(file);

        // Reading with a real JSON parser tests what the escapes mean, whichever spelling the
        // exporter picks.
        using var written = JsonDocument.Parse(File.ReadAllText(file));
        Assert.Equal(Odd, written.RootElement[0].GetProperty("name").GetString());
    }

    /// <summary>
    /// The first row begins with a good piece, so an import that built pieces while still reading
    /// would be caught. The null row registers no layout at all.
    /// </summary>
    [Theory]
    [InlineData("""[{"x":1,"y":2,"z":3,"name":"Box_L"},{"x":1,"y":2,"z":3,"name":"Box_XL"}]""")]
    [InlineData("""[{"x":1,"y":2,"name":"Box_L"}]""")]
    [InlineData("""[{"x":1,"y":2,"z":3}]""")]
    [InlineData("""[null]""")]
    [InlineData("""{"x":1,"y":2,"z":3,"name":"Box_L"}""")]
    [InlineData("""[{"x":1,"y":2,"z":3,"name":"Box_L"}""")]
    [InlineData(null)]
    public void A_faulty_layout_or_a_missing_template_leaves_the_pieces_as_they_were(string? text)
    {
        Put("Box_S", 4, 0, 0, box);
        Put("ItemBase", 5, 1, 0, items);
        if (text != null)
            Content.Add(Sketch, () => text);

        Assert.Throws<ResourceException>(() => levels.Require<LevelImport>().Import(Sketch));

        Assert.Equal(["Box_S (4, 0, 0)"], Pieces(box));
        Assert.Equal(["ItemBase (5, 1, 0)"], Pieces(items));
    }

    static SceneObject Put(string name, float x, float y, float z, Transform parent)
    {
        var piece = new SceneObject(name).EnterScene(parent);
        piece.Transform.Position = new(x, y, z);
        return piece;
    }

    /// <summary>
    /// Formats with the invariant culture, as the caller may have switched to one with a decimal
    /// comma.
    /// </summary>
    static List<string> Pieces(Transform holder) =>
        [.. holder.Children.ToArray().Select(piece => FormattableString.Invariant(
            $"{piece.SceneObject.Name} ({piece.Position.X}, {piece.Position.Y}, {piece.Position.Z})"))];
}
