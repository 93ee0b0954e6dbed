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
        var catalog = GameContent.Catalog();
        catalog.FirstScene = null;
        host = new HeadlessHost(catalog);
        new SceneObject("Camera", camera).At(0, 0, -10).EnterScene();
    }

    public static TheoryData<int> Chapters => [.. Enumerable.Range(1, StageArt.ChapterCount)];

    public void Dispose() => host.Dispose();

    [Theory, MemberData(nameof(Chapters))]
    public void A_backdrop_fills_the_view_however_far_it_has_scrolled(int chapter)
    {
        var backdrop = Resources.Require<SceneObject>(Backdrops.PathOf(chapter)).Clone();

        for (var leg = 0; leg < 8; leg++)
        {
            foreach (var layer in backdrop.Require<ParallelBgControl>().layers)
                layer.Update(-1.07f / layer.speed);

            Assert.InRange(LargestDifference(PictureOver(Color.Black), PictureOver(Color.White)), 0, 3);
        }
    }

    [Theory, MemberData(nameof(Chapters))]
    public void Every_layer_runs_on_into_its_own_left_edge(int chapter)
    {
        var layers = Resources.Require<SceneObject>(Backdrops.PathOf(chapter)).Require<ParallelBgControl>().layers;

        Assert.All(layers, layer =>
        {
            var art = layer.res.Require<SpriteRenderer>().Sprite!;
            using var pixels = art.ToTexture();
            var steps = Enumerable.Range(0, pixels.Height).Count(y =>
                Vector4.Distance(Shown(pixels.GetPixel(0, y)), Shown(pixels.GetPixel(pixels.Width - 1, y))) > 0.1f);

            Assert.Equal(layer.width, art.LocalBounds.Width);
            Assert.True(steps < 25, $"{art.Name} has a step in {steps} rows.");
        });
    }

    [Theory, MemberData(nameof(Chapters))]
    public void Floor_pieces_side_by_side_look_like_one_long_piece(int chapter)
    {
        var whole = Lay(-2.1f, 2.3f, leftEnd: true, rightEnd: true);
        var expected = PictureOver(Color.Green);
        whole.Active = false;

        Lay(-2.1f, -0.73f, leftEnd: true);
        Lay(-0.73f, 1.27f);
        Lay(1.27f, 2.3f, rightEnd: true);

        Assert.InRange(LargestDifference(expected, PictureOver(Color.Green)), 0, 60);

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
                var (overBlack, overWhite) = (PictureOver(Color.Black, 12, 12), PictureOver(Color.White, 12, 12));

                // Only a solid pixel counts, not the glow around a hazard.
                var solid = overBlack.Chunk(4).Zip(overWhite.Chunk(4), LargestDifference).Any(showing => showing < 16);
                Assert.True(solid, $"{piece.Name} draws nothing near {corner}.");
            }

            hazard.Active = false;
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

        balloon.Active = false;
        balloon.Active = true;
        host.Step();
        Assert.True(skin.SceneObject.Active);
        Assert.Equal(1, skin.LocalScale.X, tolerance: 0.03f);
        Assert.Null(balloon.FindBelow<ParticleEmitter>());
        Assert.Equal([Sounds.BalloonPop], host.PlayedSounds);
    }

    [Theory, MemberData(nameof(Chapters))]
    public void A_chapter_has_a_title_backdrop_and_a_thumbnail_that_can_be_drawn(int chapter)
    {
        Resources.Require<SceneObject>(Backdrops.PathOf(chapter, Backdrops.TitlePostFix)).Clone();
        host.Step();
        var thumbnail = Resources.Require<Texture>(Backdrops.ThumbnailPath(chapter));

        Assert.InRange(LargestDifference(PictureOver(Color.Black), PictureOver(Color.White)), 0, 3);
        Assert.Equal((640, 400), (thumbnail.Width, thumbnail.Height));
        Assert.DoesNotContain(thumbnail.Bytes.ToArray().Chunk(4), pixel => pixel[3] < 250);
    }

    static IEnumerable<Vector2> CornersOf(Collider collider)
    {
        var (min, max) = (collider.Bounds.Min, collider.Bounds.Max);
        Vector2[] corners = [new(min.X, min.Y), new(max.X, min.Y), new(min.X, max.Y), new(max.X, max.Y)];

        // A bar's upper corners are out of the hero's reach.
        return collider is SphereCollider ball
            ? corners.Select(corner => Vector2.Normalize(corner) * ball.Radius)
            : corners.Where(corner => corner.Y < 1);
    }

    static Vector4 Shown(Color color) => new Vector4(color.R, color.G, color.B, 1) * color.A;

    static int LargestDifference(byte[] first, byte[] second) => first.Zip(second, (a, b) => Math.Abs(a - b)).Max();

    byte[] PictureOver(Color behind, int width = Width, int height = Height)
    {
        camera.ClearColor = behind;
        using var picture = host.Picture(width, height);
        return picture.Bytes.ToArray();
    }
}
