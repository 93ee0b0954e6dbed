/*
 * Reads single pixels from pictures of a headless game to check how panels and widgets are
 * stacked, clipped, faded, filled, sliced and rounded. The bench shows each piece on a panel of
 * its own, and At turns widget units, which run from the middle of the screen with y upwards, into
 * a pixel. A black backdrop lies behind it all, so Color.Black means that nothing was drawn at
 * that point.
 */
using static Pebbo.Tests.WidgetBench;

namespace Pebbo.Tests;

public sealed class WidgetDrawingTests : IDisposable
{
    /// <summary>Red, but for its clear top right quarter.</summary>
    const string Corner = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><path d="M0 0h4v4h4v4h-8z" fill="#f00"/></svg>
        """;

    readonly WidgetBench bench = new(GameContent.Catalog().Add("Corner", () => new Sprite("Corner", Corner)));

    public WidgetDrawingTests() => bench.Show(Theme.Backdrop(Color.Black), depth: -1);

    public void Dispose() => bench.Dispose();

    [Fact]
    public void Panel_depth_goes_before_widget_depth_and_that_before_tree_order()
    {
        // The squares reach 50, 150 and 250 units from the middle, so each point further out
        // uncovers the next one. Red wins at 0 by its panel's depth 2 despite its own -9, and
        // green wins at 100 although blue comes later in the tree.
        bench.Show(Square(Color.Red, 100, depth: -9), depth: 2);
        bench.Show(Theme.Group(Square(Color.Green, 300, depth: 9), Square(Color.Blue, 500)), depth: 1);

        Assert.Equal([Color.Red, Color.Green, Color.Blue], [At(0, 0), At(100, 0), At(200, 0)]);
    }

    [Fact]
    public void Panels_clip_and_both_panels_and_widgets_fade_what_lies_below_them()
    {
        var fading = Theme.Group(Square(Color.White, 500)).Tinted(Color.Red with { A = 0.5f });
        bench.Show(Theme.Part("Window", new Panel { Size = new(200), Clips = true, Alpha = 0.5f }, fading));

        // Only alpha is handed down: 0.5 of the panel times 0.5 of the group leaves white at 0.25
        // over black. Were the red tint handed down too, green would be 0.
        Assert.Equal(0.25f, At(90, 0).G, 0.01f);
        Assert.Equal(Color.Black, At(110, 0));
    }

    [Fact]
    public void A_bar_fills_from_the_left_and_carries_its_thumb()
    {
        var (filling, thumb) = (Square(Color.Red, 400), new SceneObject("Thumb").At(0, 30));
        var bar = new ProgressBar { foreground = filling, thumb = thumb.Transform };
        bench.Show(Theme.Part("Bar", bar, filling, thumb));

        // The filling spans -200 to 200, so a quarter of it ends at -100. The thumb moves to that
        // edge but keeps its own height of 30.
        bar.Value = 0.25f;

        Assert.Equal([Color.Red, Color.Black], [At(-110, 0), At(-90, 0)]);
        Assert.Equal(0, Vector3.Distance(new Vector3(-100, 30, 0), thumb.Transform.LocalPosition), 0.01f);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners()
    {
        var border = new Insets(1, 1, 6, 6);
        bench.Show(new SpriteWidget { SpriteName = "Corner", Size = new(400), Type = SpriteType.Sliced, Border = border });

        // Stretched whole, the clear quarter would cover everything from (0, 0) to (200, 200), and
        // (150, 150) would be black.
        Assert.Equal([Color.Red, Color.Black], [At(150, 150), At(199, 199)]);
    }

    [Theory]
    [InlineData(0, SpriteType.Simple, 0)]
    [InlineData(10, SpriteType.Simple, 11)]
    [InlineData(100, SpriteType.Simple, 41)]
    [InlineData(100, SpriteType.Sliced, 0)]
    public void A_round_sprite_is_cut_into_strips_that_spare_its_corners(float round, SpriteType type, int quads)
    {
        var sprite = bench.Show(new UIRoundSprite { SpriteName = "Corner", Size = new(400), round = round, Type = type });
        var mesh = new QuadMesh();

        sprite.Fill(mesh);

        Assert.Equal(quads * 4, mesh.Vertices.Count);
        Assert.Equal([Color.Red, Color.Black], [At(100, -100), At(100, 100)]);
        // With a radius of 100 the corner's circle is centred on (-100, -100), and this point lies
        // about 120 away, so it is cut off. A radius of 10 does not reach it, and a sliced sprite
        // ignores the radius.
        Assert.Equal(quads == 41 ? Color.Black : Color.Red, At(-185, -185));
    }

    [Fact]
    public void A_copy_without_alpha_turns_clear_pixels_white()
    {
        using var copy = new SpriteWidget { SpriteName = "Corner" }.ToTexture2D(useAlpha: false)!;

        Assert.Equal([Color.Red, Color.White], [copy.GetPixel(6, 1), copy.GetPixel(6, 6)]);
    }

    static Box Square(Color color, float size, int depth = 0) =>
        Theme.Part("Square", new Box { Fill = color, Size = new(size), Depth = depth });

    Color At(float x, float y)
    {
        // Every call takes a new picture, so a change made just before is seen.
        using var picture = bench.Host.Picture();
        return picture.GetPixel((int)Point(x, y).X, (int)Point(x, y).Y);
    }
}
