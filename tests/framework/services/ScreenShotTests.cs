/*
 * Checks how screenshots are sized, cut, stamped with an overlay and scaled. The first tests need
 * only numbers or a direct capture, while the end-of-frame test puts a ScreenShotMaker on an
 * Easel's camera, runs one frame and reads single pixels. Pixel rows count upwards from the bottom
 * edge.
 */
using static Pebbo.Tests.Easel;

namespace Pebbo.Tests;

public sealed class ScreenShotTests
{
    [Theory]
    [InlineData(AnchorHorizontal.Center, AnchorVertical.Middle, 0, 20, 30, 20, 30)]
    [InlineData(AnchorHorizontal.Left, AnchorVertical.Top, 0, 0, 0, 0, 60)]
    [InlineData(AnchorHorizontal.Right, AnchorVertical.Bottom, 0.5f, 40, 60, 20, 30)]
    [InlineData(AnchorHorizontal.Center, AnchorVertical.Middle, -0.25f, 0, 5, 15, 22)]
    [InlineData(AnchorHorizontal.Left, AnchorVertical.Top, 0.25f, 25, 25, 10, 45)]
    public void Cutting_and_placing_read_anchors_and_offsets_each_in_their_own_way(
        AnchorHorizontal anchorX, AnchorVertical anchorY, float offset, int cropX, int cropY, int placeX, int placeY)
    {
        var option = new ScreenShotOption { anchorX = anchorX, anchorY = anchorY, offsetX = offset, offsetY = offset };

        // Crop measures from the top and shifts by a share of the whole size: in the fourth row 20
        // - 25 is held at 0, and 30 - 25 gives 5. Place measures from the bottom and shifts by a
        // share of the free margin: 20 - 5 gives 15, and 30 - 7.5 is cut to 22.
        Assert.Equal((cropX, cropY, 60, 40), option.Crop(100, 100));
        Assert.Equal((placeX, placeY, 60, 40), option.Place(100, 100, 100, 100));
    }

    [Theory]
    [InlineData(1080, 1920, 0.6f, 0.4f, 192, 227, TextureFormat.Rgba32)]
    [InlineData(640, 361, 1, 1, 320, 180, TextureFormat.Rgb24)]
    [InlineData(640, 363, 1, 1, 320, 182, TextureFormat.Rgb24)]
    public void A_capture_has_the_shape_of_the_screen_before_it_is_cut(
        int screenWidth, int screenHeight, float shareX, float shareY, int width, int height, TextureFormat format)
    {
        using var easel = new Easel();
        var maker = new ScreenShotMaker { cameras = [easel.Camera], crop = new() { width = shareX, height = shareY } };

        using var shot = maker.TakeCroppedScreenShot(screenWidth, screenHeight);

        // The capture is 320 wide and keeps the screen's shape: 1080 by 1920 gives 569 high, of
        // which 0.4 is 227. Halves round to even, so 180.5 becomes 180 and 181.5 becomes 182.
        Assert.Equal((width, height, format), (shot.Width, shot.Height, shot.Format));
    }

    [Fact]
    public void A_capture_at_the_end_of_the_frame_is_cut_stamped_and_held_until_its_maker_goes()
    {
        using var easel = new Easel();
        Showing(Square("red"), 60, 60).EnterScene();
        var maker = easel.Camera.SceneObject.Add(new ScreenShotMaker
        {
            cameras = [easel.Camera],
            size = 200,
            crop = new() { width = 0.5f, height = 0.5f, anchorX = AnchorHorizontal.Right, offsetY = 0.25f },
            overlay = Art("0 0 20 20", "<rect width='20' height='10' fill='lime'/>").ToTexture(),
            merge = new() { width = 0.2f, height = 0.2f, anchorX = AnchorHorizontal.Right, anchorY = AnchorVertical.Top },
        });
        Texture? shot = null;

        maker.TakeScreenShot(taken => shot = taken);
        Assert.Null(shot);
        easel.Host.Step();

        Assert.Same(maker.lastScreenShot, shot);
        AssertColor(Color.Red, shot!.GetPixel(38, 38));
        AssertColor(Color.Blue, shot.GetPixel(42, 38));
        // The overlay covers the last 20 columns; its lower half is empty, so the background shows
        // below the green.
        AssertColor(Color.Green, shot.GetPixel(90, 95));
        AssertColor(Color.Blue, shot.GetPixel(90, 85));
        easel.AssertShows((60, 60, Color.Red));
        // The maker owns the texture, so a caller cannot use it for longer than the maker lives.
        maker.DestroyNow();
        Assert.True(shot.IsDisposed);
    }

    [Fact]
    public void Scaling_mixes_neighbouring_pixels()
    {
        using var source = new Texture(2, 1, TextureFormat.Rgb24);
        source.SetPixel(1, 0, Color.White);

        using var scaled = TextureUtil.ScaleTexture(source, 4, 2);

        Assert.Equal(TextureFormat.Rgb24, scaled.Format);
        // Sample points fall at 0, 0.25, 0.5 and 0.75 of the width, and the two pixel centres lie
        // at 0.25 and 0.75.
        Assert.Equal([0, 0, 0.5f, 1], Enumerable.Range(0, 4).Select(x => MathF.Round(scaled.GetPixel(x, 1).R, 1)));
    }
}
