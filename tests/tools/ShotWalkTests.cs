using Pebbo.Tools;
using SkiaSharp;

namespace Pebbo.Tests;

public sealed class ShotWalkTests
{
    [Fact]
    public void A_fresh_install_is_walked_through_every_screen_and_each_one_is_saved_as_a_picture()
    {
        var folder = Directory.CreateTempSubdirectory();
        using var host = new HeadlessHost(GameContent.Catalog());

        var taken = new ShotWalk(host, folder.FullName, TextWriter.Null).Walk();

        var files = folder.GetFiles("*.png").OrderBy(file => file.Name).ToArray();
        Assert.Equal(taken, files.Length);
        Assert.All(
            ["splash", "tutorial-jump-and-roll-frozen", "tutorial-done", "pause", "result-fail", "result", "interstitial", "title", "achievements"],
            name => Assert.Single(files, file => file.Name[3..] == $"{name}.png"));
        Assert.All(files, file =>
        {
            using var picture = SKBitmap.Decode(file.FullName);
            Assert.Equal((1280, 720), (picture.Width, picture.Height));
        });
        folder.Delete(recursive: true);
    }
}
