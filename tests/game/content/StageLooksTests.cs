/*
 * Draws backdrops, floors, hazards and balloons through one camera and judges the pixels.
 * PictureOver sets the camera's clear colour and returns the picture as bytes, four to a pixel,
 * and LargestDifference compares two such pictures. The same view over black and over white tells
 * what is solid, because only there does the background not show through. The constructor opens
 * the host and puts the camera into the scene; some tests then move it or change its size, which
 * lasts for the rest of that test.
 */
namespace Pebbo.Tests;

public sealed class StageLooksTests : IDisposable
{
    // No tile or layer comes out at a whole number of pixels at this size.
    const int Width = 601;
    const int Height = 338;

    readonly HeadlessHost host;
    readonly Camera camera = new() { OrthographicSize = 1.575f, ClearColor = Color.Green };

    public StageLooksTests()
    {
        host = ContentHost.Open();
        new SceneObject("Camera", camera).At(0, 0, -10).EnterScene();
    }

    public static TheoryData<int> Chapters => [.. Enumerable.Range(1, StageArt.ChapterCount)];

    public void Dispose() => host.Dispose();

    [Theory, MemberData(nameof(Chapters))]
    public void A_backdrop_fills_the_view_however_far_it_has_scrolled(int chapter)
    {
        var backdrop = Resources.Require<SceneObject>(SceneBase.BackdropPath(chapter)).Clone();

        for (var leg = 0; leg < 8; leg++)
        {
            // Dividing by the layer's speed gives slow layers a larger step: -2.14 at speed 0.5
            // and -0.535 at speed 2. A layer's speed must not be zero.
            foreach (var layer in backdrop.Require<ParallelBgControl>().layers)
                layer.Update(-1.07f / layer.speed);

            // A gap shows the clear colour and differs by 255, and a pixel that is 90 percent
            // opaque by about 25. Up to 3 is let through as rounding.
            Assert.InRange(LargestDifference(PictureOver(Color.Black), PictureOver(Color.White)), 0, 3);
        }
    }

    [Theory, MemberData(nameof(Chapters))]
    public void Every_layer_runs_on_into_its_own_left_edge(int chapter)
    {
        var layers = Resources.Require<SceneObject>(SceneBase.BackdropPath(chapter)).Require<ParallelBgControl>().layers;

        Assert.All(layers, layer =>
        {
            var art = layer.res.Require<SpriteRenderer>().Sprite!;
            using var pixels = art.ToTexture();
            // Counts the rows in which the first and last columns of the picture differ visibly,
            // since these two meet where the layer repeats. A few such rows are allowed, 25 are
            // not.
            var steps = Enumerable.Range(0, pixels.Height).Count(y =>
                Vector4.Distance(Shown(pixels.GetPixel(0, y)), Shown(pixels.GetPixel(pixels.Width - 1, y))) > 0.1f);

            Assert.Equal(layer.width, art.LocalBounds.Width);
            Assert.True(steps < 25, $"{art.Name} has a step in {steps} rows.");
        });
    }

    [Theory, MemberData(nameof(Chapters))]
    public void Floor_pieces_side_by_side_look_like_one_long_piece(int chapter)
    {
        // The long piece is drawn first and then switched off; left on, it would cover the joints
        // between the short ones.
        var whole = Lay(-2.1f, 2.3f, leftEnd: true, rightEnd: true);
        var expected = PictureOver(Color.Green);
        whole.Active = false;

        // Neighbours share an edge exactly, and the widths 1.37, 2 and 1.03 add up to the 4.4 of
        // the whole piece. Only the outer two have an end.
        Lay(-2.1f, -0.73f, leftEnd: true);
        Lay(-0.73f, 1.27f);
        Lay(1.27f, 2.3f, rightEnd: true);

        Assert.InRange(LargestDifference(expected, PictureOver(Color.Green)), 0, 60);

        // A piece is placed by its middle and stretched to its width: from -2.1 to 2.3 the middle
        // is 0.1 and the scale 4.4.
        SceneObject Lay(float left, float right, bool leftEnd = false, bool rightEnd = false) =>
            StagePieces.Floor(chapter, leftEnd, rightEnd).Recipe().At((left + right) / 2, 0).Scaled(right - left, 1).EnterScene();
    }

    [Theory, MemberData(nameof(Chapters))]
    public void No_corner_of_a_hazard_hurts_where_nothing_is_drawn(int chapter)
    {
        // The picture is searched this far around a corner, in world units.
        camera.OrthographicSize = 0.015f;
        StagePiece[] hazards =
        [
            StagePieces.Spike(chapter), StagePieces.TallSpike(chapter), StagePieces.Bar(chapter),
            StagePieces.ThornBall(chapter), StagePieces.Walker(chapter), StagePieces.Flyer(chapter),
        ];

        foreach (var piece in hazards)
        {
            var hazard = piece.Recipe().EnterScene();
            foreach (var corner in CornersOf(hazard.Require<Collider>()))
            {
                camera.SceneObject.At(corner.X, corner.Y, -10);
                // Each pixel is compared with itself over the other background. A difference under
                // 16 of 255 means that it is about 94 percent opaque or more, and one such pixel
                // near the corner is enough.
                var (overBlack, overWhite) = (PictureOver(Color.Black, 12, 12), PictureOver(Color.White, 12, 12));

                // Only a solid pixel counts, not the glow around a hazard.
                var solid = overBlack.Chunk(4).Zip(overWhite.Chunk(4), LargestDifference).Any(showing => showing < 16);
                Assert.True(solid, $"{piece.Name} draws nothing near {corner}.");
            }

            // Every hazard stands at the same spot, so this one must go before the next is drawn.
            hazard.Active = false;
        }
    }

    [Theory, MemberData(nameof(Chapters))]
    public void Every_hazard_is_red_violet_where_the_backdrop_behind_it_is_not(int chapter)
    {
        // As in a run: the camera over the floor's top, and each hazard where a course puts it, wherever the scenery has got to.
        const float floor = 0.75f;
        camera.SceneObject.At(0, 1.6f, -10);
        // The backdrop hangs below the camera's transform and so moves with it to its new height.
        var layers = Resources.Require<SceneObject>(SceneBase.BackdropPath(chapter)).Clone(camera.Transform).Require<ParallelBgControl>().layers;
        (StagePiece Piece, float Y)[] hazards =
        [
            (StagePieces.Spike(chapter), floor), (StagePieces.TallSpike(chapter), floor), (StagePieces.Bar(chapter), floor),
            (StagePieces.ThornBall(chapter), floor + 0.38f),
        ];

        for (var leg = 0; leg < 3; leg++)
        {
            foreach (var layer in layers)
                layer.Update(-2.3f / layer.speed);
            // Taken after the layers have moved and while no hazard is active, so that it shows
            // just what each hazard will hide in this leg.
            var behind = PictureOver(Color.Black).Chunk(4).ToArray();
            foreach (var (piece, y) in hazards)
            {
                var hazard = piece.Recipe().At(0, y).EnterScene();
                // A pixel belongs to the hazard if drawing it changed some channel by more than
                // 40. Both shares below are counted over these pixels only.
                var drawn = PictureOver(Color.Black).Chunk(4).Select((pixel, at) => (Hazard: pixel, Behind: behind[at]))
                    .Where(pixel => LargestDifference(pixel.Hazard, pixel.Behind) > 40).ToList();
                hazard.Active = false;

                var (hazardShare, behindShare) = (Share(pixel => IsRedViolet(pixel.Hazard)), Share(pixel => IsRedViolet(pixel.Behind)));
                Assert.True(hazardShare > 0.2f && behindShare < 0.05f, $"{piece.Name}: {hazardShare:P0} of it is red-violet, and {behindShare:P0} of what it hides.");

                // If the hazard changed no pixel this is 0 / 0f, which is NaN; both comparisons
                // are then false and the assertion fails, as it should for a hazard that cannot be
                // seen.
                float Share(Func<(byte[] Hazard, byte[] Behind), bool> holds) => drawn.Count(holds) / (float)drawn.Count;
            }
        }
    }

    [Fact]
    public void A_popped_balloon_is_gone_with_a_bang_and_whole_again_for_its_next_use()
    {
        var balloon = StagePieces.SmallBalloon.Recipe().EnterScene();
        var skin = balloon.Transform.FindChild("Balloon/Skin")!;
        host.Run(0.2f);
        Assert.Empty(host.PlayedSounds);

        balloon.Require<ClipPlayer>().Play("LAniBalloonPop");
        host.Run(0.2f);
        Assert.False(skin.SceneObject.Active);
        Assert.True(balloon.FindBelow<ParticleEmitter>()!.Count > 0);

        // Switching the object off and on stands for its next use. The step after it lets the
        // balloon settle before it is looked at.
        balloon.Active = false;
        balloon.Active = true;
        host.Step();
        Assert.True(skin.SceneObject.Active);
        Assert.Equal(1, skin.LocalScale.X, tolerance: 0.03f);
        Assert.Null(balloon.FindBelow<ParticleEmitter>());
        // The list covers the whole test, so the bang must come exactly once and coming back must
        // be silent.
        Assert.Equal([Sounds.BalloonPop], host.PlayedSounds);
    }

    [Theory, MemberData(nameof(Chapters))]
    public void A_chapter_has_a_title_backdrop_and_a_thumbnail_that_can_be_drawn(int chapter)
    {
        Resources.Require<SceneObject>(SceneBase.BackdropPath(chapter, SceneTitle.BackdropPostFix)).Clone();
        host.Step();
        var thumbnail = Resources.Require<Texture>(ChapterThumbnail.GetThumbnailPath(chapter));

        Assert.InRange(LargestDifference(PictureOver(Color.Black), PictureOver(Color.White)), 0, 3);
        Assert.Equal((640, 400), (thumbnail.Width, thumbnail.Height));
        // The fourth byte of each pixel is its alpha, which must be at least 250 of 255.
        Assert.DoesNotContain(thumbnail.Bytes.ToArray().Chunk(4), pixel => pixel[3] < 250);
    }

    /// <summary>
    /// For a ball, the corners of its box lie outside it, so each is pulled in to the rim: with
    /// radius 0.5, (0.5, 0.5) becomes about (0.35, 0.35). This holds only for a ball centred on the
    /// origin, where the hazards are placed.
    /// </summary>
    static IEnumerable<Vector2> CornersOf(Collider collider)
    {
        var (min, max) = (collider.Bounds.Min, collider.Bounds.Max);
        Vector2[] corners = [new(min.X, min.Y), new(max.X, min.Y), new(min.X, max.Y), new(max.X, max.Y)];

        // A bar's upper corners are out of the hero's reach.
        return collider is SphereCollider ball
            ? corners.Select(corner => Vector2.Normalize(corner) * ball.Radius)
            : corners.Where(corner => corner.Y < 1);
    }

    /// <summary>A strong colour between magenta and crimson.</summary>
    static bool IsRedViolet(byte[] pixel)
    {
        var (r, g, b) = (pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f);
        var (high, low) = (MathF.Max(r, MathF.Max(g, b)), MathF.Min(r, MathF.Min(g, b)));
        // Dark and greyish colours have no clear hue and are refused. This also keeps high - low
        // above zero for the divisions below.
        if (high < 0.35f || high - low < 0.5f * high)
            return false;

        // Hue in degrees, but the red branch runs from -60 to 60 instead of wrapping at 360, hence
        // the two ranges. The bytes (200, 20, 100) give 60 * -80 / 180, about -27, and pass; (200,
        // 0, 255) gives about 287 from the blue branch and passes too.
        var hue = high == r ? 60 * (g - b) / (high - low) : high == g ? 120 + 60 * (b - r) / (high - low) : 240 + 60 * (r - g) / (high - low);
        return hue is >= 285 or (> -75 and < 10);
    }

    /// <summary>
    /// Colour is weighted by alpha, so two fully transparent pixels are equal whatever colour they
    /// store.
    /// </summary>
    static Vector4 Shown(Color color) => new Vector4(color.R, color.G, color.B, 1) * color.A;

    static int LargestDifference(byte[] first, byte[] second) => first.Zip(second, (a, b) => Math.Abs(a - b)).Max();

    /// <summary>
    /// The bytes are copied out before the picture is disposed. The clear colour stays set on the
    /// camera afterwards.
    /// </summary>
    byte[] PictureOver(Color behind, int width = Width, int height = Height)
    {
        camera.ClearColor = behind;
        using var picture = host.Picture(width, height);
        return picture.Bytes.ToArray();
    }
}
