/*
 * Walks the screen tour with saving turned on and checks the pictures it leaves: their number,
 * some of their names and their size.
 */
using Pebbo.Tools;
using SkiaSharp;

namespace Pebbo.Tests;

public sealed class ShotWalkTests
{
    [Fact]
    public void The_walk_saves_every_screen_that_a_player_meets_as_a_picture()
    {
        var folder = Directory.CreateTempSubdirectory();

        var taken = ScreenTour.Saving(folder.FullName, TextWriter.Null).Walk();

        var files = folder.GetFiles("*.png").OrderBy(file => file.Name).ToArray();
        // Equal counts show that no picture overwrote another of the same name.
        Assert.Equal(taken, files.Length);
        // The first three characters of a file name stand before the screen's name and are cut
        // off, so the position in the tour does not matter here.
        Assert.All(
            ["splash", "tutorial-jumpandroll-frozen", "tutorial-done", "pause", "revive-offer", "result", "ad-interstitial", "title",
                "stage-select-locked", "achievements"],
            name => Assert.Single(files, file => file.Name[3..] == $"{name}.png"));
        Assert.All(files, file =>
        {
            using var picture = SKBitmap.Decode(file.FullName);
            Assert.Equal((1280, 720), (picture.Width, picture.Height));
        });
        folder.Delete(recursive: true);
    }
}
