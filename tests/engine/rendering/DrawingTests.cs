/*
 * Draws small scenes and compares pixels, raster bytes or calls of Graphics.Submit with values
 * worked out by hand. The easel shows one unit to a pixel with (0, 0) at the lower left, while y
 * in SVG text runs downwards from the sprite's pivot. Tests that count rasters put a RasterGauge
 * into the scene and read it after a picture, since drawing or warming is what makes rasters.
 * LeftHalf clips a group, and Sketch lets a test call the Painter directly.
 */
using SkiaSharp;
using static Pebbo.Tests.Easel;

namespace Pebbo.Tests;

public sealed class DrawingTests : IDisposable
{
    readonly Easel easel = new();

    public void Dispose() => easel.Dispose();

    /// <summary>
    /// The white square lies 10 to 20 above the pivot and 0 to 10 to its right, so its middle is at
    /// (55, 65). A flip mirrors that about (50, 50); 90 degrees anticlockwise takes the offset (5,
    /// 15) to (-15, 5), which is (35, 55). (53, 53) lies in the clear lower half.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 55, 65)]
    [InlineData(true, false, 0, 45, 65)]
    [InlineData(false, true, 0, 55, 35)]
    [InlineData(false, false, 90, 35, 55)]
    public void A_sprite_flips_and_turns_about_its_pivot(bool flipX, bool flipY, float degrees, int x, int y)
    {
        var flag = Art("0 -20 10 20", "<rect y='-20' width='10' height='10' fill='white'/>");
        Showing(new() { Sprite = flag, Color = Color.Red, FlipX = flipX, FlipY = flipY }).Turned(degrees).EnterScene();

        easel.AssertShows((x, y, Color.Red), (100 - x, 100 - y, Color.Blue), (53, 53, Color.Blue));
    }

    /// <summary>
    /// Lime has order 0 and z 0 and enters later, so it wins a full tie. Red at z -1 is nearer and
    /// wins at equal order; at order 1 it wins though farther, at order -1 it loses though nearer.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, -1, true)]
    [InlineData(1, 1, true)]
    [InlineData(-1, -1, false)]
    public void Sorting_order_comes_before_nearness_and_nearness_before_tree_order(int order, float z, bool firstShows)
    {
        Showing(Square("red", order)).At(50, 50, z).EnterScene();
        Showing(Square("lime")).EnterScene();

        easel.AssertShows((50, 50, firstShows ? Color.Red : Color.Green));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_group_sorts_as_one_and_its_alpha_and_clip_reach_all_inside(bool innerSortsOnItsOwn)
    {
        var inner = new SceneObject(
            "Inner", new RenderGroup { SortingOrder = 9, SortsOnItsOwn = innerSortsOnItsOwn }, Showing(Square("red", 9)));
        new SceneObject("Outer", new LeftHalf { Alpha = 0.5f }, inner).EnterScene();
        Showing(Square("lime", order: 1), y: 60).EnterScene();

        // (55, 45) lies beyond the clip. At (45, 55) lime, with order 1, hides the inner group
        // while that sorts within Outer, whatever its own order 9. Sorted on its own, the inner
        // group comes above lime but keeps Outer's alpha: half red, half green.
        easel.AssertShows(
            (45, 45, new Color(0.5f, 0, 0.5f)), (55, 45, Color.Blue),
            (45, 55, innerSortsOnItsOwn ? new Color(0.5f, 0.5f, 0) : Color.Green));
    }

    [Fact]
    public void A_deeper_camera_draws_its_own_layers_into_its_viewport_where_it_says_they_are()
    {
        var inset = new Camera { OrthographicSize = 50, Depth = 1, CullingMask = 1 << Layers.UI, ClearColor = Color.Black };
        (inset.Viewport, easel.Camera.CullingMask) = (new Rect(0.5f, 0, 0.5f, 0.5f), 1 << Layers.Default);
        new SceneObject("Inset", inset).At(50, 50).EnterScene();
        Showing(Square("red"), 20, 80).EnterScene().Layer = Layers.UI;
        Showing(Square("lime"), 80, 20).EnterScene();

        // The inset fills the lower right quarter at half scale, so world (20, 80) lands at (50 +
        // 10, 40). Its black covers the lime square at (80, 20), which is on another layer and so
        // is also missing at (90, 10) in the inset.
        easel.AssertShows((60, 40, Color.Red), (20, 80, Color.Blue), (80, 20, Color.Black), (90, 10, Color.Black));
        Assert.Equal(0, Vector3.Distance(new Vector3(60, 40, 0), inset.WorldToScreen(new Vector3(20, 80, 0))), precision: 3);
        Assert.Equal(0, Vector3.Distance(new Vector3(20, 80, 0), inset.ScreenToWorld(new Vector3(60, 40, 0))), precision: 3);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(137)]
    public void Tiles_leave_no_seam_wherever_the_camera_stands(int pixels)
    {
        var tile = Square("white").Sprite!;
        new SceneObject("Tiles", new Sketch(painter =>
            painter.DrawTiled(tile, new Rect(-9, -9, 130, 130), new Rect(0.3f, 0, 17.3f, 23.7f), Color.Red))).EnterScene();

        for (var step = 0; step < 20; step++)
        {
            easel.Camera.Transform.Position += new Vector3(0.05f, 0.05f, 0);
            using var picture = easel.Host.Picture(pixels, pixels);
            // A gap between tiles would let the blue background through, so the blue byte must be
            // 0. The uneven cell size and small camera steps put tile edges at changing fractions
            // of a pixel.
            Assert.All(picture.Bytes.ToArray().Chunk(4), pixel => Assert.Equal(0, pixel[2]));
        }
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 0, 0)]
    public void Art_with_a_clear_margin_shows_in_its_own_place_in_every_tile(float red, float green, float blue)
    {
        var inset = Art("0 0 20 20", "<rect x='5' y='5' width='10' height='10' fill='white'/>");
        var tint = new Color(red, green, blue);
        new SceneObject("Tiles", new Sketch(painter =>
            painter.DrawTiled(inset, new Rect(10, 40, 80, 20), new Rect(10, 40, 20, 20), tint))).EnterScene();

        // Cells are 20 wide from x 10 on and the art fills the middle 10 of each, such as 15 to
        // 25. So x 12 and 48 fall in margins, as does y 58, above the painted 45 to 55.
        easel.AssertShows(
            (20, 50, tint), (80, 50, tint), (60, 45, tint), (12, 50, Color.Blue), (48, 50, Color.Blue), (70, 58, Color.Blue));
    }

    [Fact]
    public void Clear_squares_of_large_art_are_not_drawn_and_its_parts_join_without_a_seam()
    {
        // A see-through strip down the left, through two bands of the tiling, and a square at the top right.
        var art = Art("-50 -50 100 100",
            "<path d='M-50 -50h20v100h-20zM30 30h20v20h-20z' fill='red' fill-opacity='.5'/>");
        Showing(new SpriteRenderer { Sprite = art }).EnterScene();
        var half = new Color(0.5f, 0, 0.5f);

        // Rows 35 and 36 test a join: a gap would show more blue, and art drawn twice would give
        // 0.75 red in place of 0.5.
        easel.AssertShows((10, 10, half), (10, 35, half), (10, 36, half), (10, 90, half), (90, 10, half), (90, 90, Color.Blue),
            (50, 50, Color.Blue));
        // One count per pixel, at row times 100 plus column. Row 89 is picture row 10, where the
        // strip lies; row 9, column 90 is clear, so the strip counts one layer more.
        var layers = Pebbo.Tools.Overdraw.LayersOf(100, 100);

        // The counts run from the top down; the picture's rows from the bottom up.
        Assert.Equal(layers[(89 * 100) + 10], layers[(9 * 100) + 90] + 1);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_border_and_a_line_joins_its_points()
    {
        var frame = Art(
            "0 0 20 20", "<rect width='20' height='20' fill='red'/><rect x='4' y='8' width='12' height='8' fill='lime'/>");
        var border = new Insets(Left: 6, Bottom: 6, Right: 6, Top: 10);
        SceneObject.Create("Frame").Add(
            new Sketch(painter => painter.DrawSliced(frame, new Rect(10, 10, 80, 40), border, Color.White)));
        new SceneObject("Line", new LineRenderer { Points = [new(10, 70, 0), new(90, 70, 0), new(90, 90, 0)], Width = 4 })
            .At(5, 5).EnterScene();

        // The border keeps its size while the middle stretches: lime starts 4 from the left, at x
        // 14, and 8 below the top, at y 42. The line's points are world positions; had its
        // object's (5, 5) moved them, (50, 70) would be blue.
        easel.AssertShows(
            (13, 30, Color.Red), (15, 30, Color.Green), (50, 43, Color.Red), (50, 41, Color.Green), (50, 15, Color.Green),
            (50, 70, Color.White), (90, 80, Color.White), (50, 80, Color.Blue));
    }

    [Fact]
    public void Art_is_rasterised_when_first_drawn_and_for_a_new_picture_size_but_not_for_a_squash_or_a_spin()
    {
        var gauge = Gauge();
        var square = Showing(Square("red")).EnterScene();
        easel.Host.Step();
        easel.Host.Picture();
        Assert.Equal((0, 20 * 20 * 4), (gauge.BytesBefore, gauge.Bytes));

        foreach (var (x, y) in new[] { (0.7f, 1.4f), (1.15f, 1.15f), (0.05f, 1), (-1, 1), (0.7f, 0.7f), (0, 0) })
        {
            square.Scaled(x * Sprite.PixelsPerUnit, y * Sprite.PixelsPerUnit);
            easel.Host.Picture();
        }

        Assert.Equal(20 * 20 * 4, gauge.Bytes);
        // Back to full scale first, so that the picture's size is what changes: at 300 pixels the
        // square is 60 wide, and its 14400 bytes join the 1600 still held.
        square.Scaled(Sprite.PixelsPerUnit);
        easel.Host.Picture(300, 300);
        Assert.Equal((20 * 20 + 60 * 60) * 4, gauge.Bytes);
    }

    [Fact]
    public void Art_that_was_warmed_is_ready_when_its_first_copy_shows()
    {
        var gauge = Gauge();
        var template = Showing(Square("red"));
        Graphics.Warm(template);
        // The template is not in the scene, so the picture stays blue, yet its raster is already
        // there.
        easel.AssertShows((50, 50, Color.Blue));
        Assert.Equal(20 * 20 * 4, gauge.Bytes);

        template.Clone();

        easel.AssertShows((50, 50, Color.Red));
        Assert.Equal(20 * 20 * 4, gauge.Bytes);
    }

    [Fact]
    public void A_new_scene_keeps_the_art_it_shares_drops_the_rest_and_warms_what_it_hides()
    {
        // This test runs a host of its own. The easel is disposed again after the test, so its
        // Dispose must bear a second call.
        easel.Dispose();
        var (shared, dropped) = (Square("red").Sprite!, Square("lime").Sprite);
        var hidden = Art("0 0 10 10", "");
        // Scene sets this anew each time it runs, so after the load it names the second scene's
        // gauge.
        var gauge = new RasterGauge();
        SceneObject[] Scene(Sprite? other, bool shown) =>
        [
            new("Camera", new Camera { OrthographicSize = 360, ArtUnitsPerUnit = 1 }),
            new("Gauge", gauge = new RasterGauge()),
            Showing(new() { Sprite = shared }),
            Showing(new() { Sprite = other, Enabled = shown }),
        ];
        var scenes = new Catalog { FirstScene = "First" };
        scenes.AddScene("First", () => Scene(dropped, shown: true)).AddScene("Second", () => Scene(hidden, shown: false));
        using var host = new HeadlessHost(scenes);
        host.Picture();
        var bytes = gauge.Bytes;
        var kept = gauge.Raster(shared);
        Assert.Equal((20 * 20 + 20 * 20) * 4, bytes);
        Assert.Equal(bytes, gauge.Bytes); // found, not painted

        Scenes.Load("Second");
        host.Step();
        host.Picture();

        // The shared 1600 bytes stay, the lime square's 1600 are gone, and the hidden art has its
        // 400 ready although its renderer is disabled.
        Assert.Equal((20 * 20 + 10 * 10) * 4, gauge.Bytes);
        Assert.True(kept == gauge.Raster(shared), "The art that both scenes show was painted again.");
    }

    [Fact]
    public void Rasters_no_longer_shown_make_room_for_new_ones()
    {
        var gauge = Gauge();
        var renderer = new SpriteRenderer();
        Showing(renderer).EnterScene();
        for (var i = 0; i < 30; i++)
        {
            renderer.Sprite = Art("0 0 1000 1000", "");
            easel.Host.Picture();
        }

        // One raster of 1000 by 1000 takes 4,000,000 bytes, so at least one must be held and at
        // most ten; thirty would take 120,000,000.
        Assert.InRange(gauge.Bytes, 4_000_000, 40_000_000);
    }

    /// <summary>
    /// A wall fills the view of 100 by 100, or half of it at a shift of 50. Five halves make 2.5
    /// views, so Submit is called twice and the remainder brings no call; at a shift of 100 nothing
    /// falls in the view.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(3, 0, 3)]
    [InlineData(1, 50, 0)]
    [InlineData(5, 50, 2)]
    [InlineData(4, 100, 0)]
    public void A_picture_is_handed_on_each_time_enough_of_the_view_has_been_drawn(int layers, float shift, int handedOn)
    {
        var wall = Art("-50 -50 100 100", "<path d='M-50 -50h100v100h-100z' fill='red'/>");
        for (var layer = 0; layer < layers; layer++)
            Showing(new SpriteRenderer { Sprite = wall, SortingOrder = layer }, x: 50 + shift).EnterScene();
        var submits = 0;
        Graphics.Submit = () => submits++;
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));

        Graphics.Draw(surface.Canvas, SKRectI.Create(100, 100));

        Assert.Equal(handedOn, submits);
    }

    [Fact]
    public void A_frame_of_known_art_allocates_nothing()
    {
        var tinted = Square("white");
        new SceneObject("Group", new LeftHalf(), Showing(tinted), Showing(Square("red", order: -1))).EnterScene();
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        long Draw(float red)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            tinted.Color = new Color(red, 0, 0);
            Graphics.Draw(surface.Canvas, SKRectI.Create(100, 100));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first draw makes the rasters, so that the second is measured without them; its
        // changed tint must not allocate either.
        Draw(0);

        Assert.Equal(0, Draw(0.5f));
    }

    [Fact]
    public void Broken_art_is_named_once_and_the_rest_is_drawn()
    {
        easel.Host.ExpectErrors();
        Showing(new() { Sprite = Art("0 0 10 10", "<g>") }).EnterScene();
        Showing(Square("red")).EnterScene();

        easel.AssertShows((50, 50, Color.Red));
        easel.Host.Picture(50, 50);

        Assert.Contains("\"Art/test\"", Assert.Single(easel.Host.Errors));
        Assert.Throws<FormatException>(() => Art("0 0 10", ""));
    }

    [Fact]
    public void A_texture_survives_a_png_file_and_is_drawn_upright()
    {
        using var texture = new Texture(1, 2);
        texture.SetPixel(0, 0, Color.Red);
        texture.SetPixel(0, 1, Color.Green with { A = 0.5f });
        using var decoded = Texture.Decode(texture.EncodePng())!;
        new SceneObject("Texture", new Sketch(painter => painter.DrawTexture(decoded, new Rect(0, 0, 100, 100), Color.White)))
            .EnterScene();

        // Row 0 of a texture is its bottom row, so red shows low. Half-clear green over blue
        // proves that alpha survived the PNG.
        easel.AssertShows((50, 5, Color.Red), (50, 95, new Color(0, 0.5f, 0.5f)));
        Assert.Null(Texture.Decode("no picture"u8));
        Assert.Null(Texture.Decode([]));
    }

    [Fact]
    public async System.Threading.Tasks.Task Art_read_ahead_on_another_thread_is_drawn_as_it_is_when_read_on_demand()
    {
        var svg = File.ReadAllText(Path.Combine(Platform.ShippedResources, Brand.Icon + ".svg"));
        byte[] Drawn()
        {
            var shown = Showing(new() { Sprite = new Sprite(Brand.Icon, svg) }).Scaled(Sprite.PixelsPerUnit * 100 / 256f);
            shown.EnterScene();
            using var picture = easel.Host.Picture();
            shown.DestroyNow();
            return picture.Bytes.ToArray();
        }

        var onDemand = Drawn();
        // Started before the second drawing so that the two may overlap; whole pictures are then
        // compared byte for byte.
        var readAhead = System.Threading.Tasks.Task.Run(() => Graphics.WarmUpSvgReader(Brand.Icon, "Art/none"), TestContext.Current.CancellationToken);
        var whileReading = Drawn();
        await readAhead;

        Assert.Equal(onDemand, whileReading);
        Assert.Equal(onDemand, Drawn());
    }

    static RasterGauge Gauge()
    {
        var gauge = new RasterGauge();
        new SceneObject("Gauge", gauge).EnterScene();
        return gauge;
    }

    sealed class LeftHalf : RenderGroup
    {
        public override Rect? Clip => new Rect(0, 0, 50, 100);
    }

    sealed class Sketch(Action<Painter> draw) : Renderer
    {
        public override Rect LocalBounds => Everywhere;

        protected override void OnDraw(Painter painter) => draw(painter);
    }
}
