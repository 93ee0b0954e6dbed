using System.Drawing;
using Pebbo.Desktop;

namespace Pebbo.Tests;

public sealed class WindowPlaceTests : IDisposable
{
    static readonly Rectangle[] TwoDisplays = [new(0, 0, 1920, 1080), new(1920, 0, 2560, 1440)];

    readonly string folder = Directory.CreateTempSubdirectory("pebbo-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(100, 80, false)]
    [InlineData(2200, 300, true)]
    [InlineData(-900, 500, false)]
    public void A_place_on_a_display_comes_back_as_it_was_left(int x, int y, bool fullScreen)
    {
        var left = new WindowPlace(1000, 600, x, y, fullScreen);
        left.Save(folder);

        Assert.Equal(left, WindowPlace.Restore(folder, TwoDisplays));
    }

    [Fact]
    public void A_centred_window_is_kept_in_the_note_that_earlier_versions_wrote_and_comes_back_centred()
    {
        var centred = new WindowPlace(1000, 600, FullScreen: true);
        centred.Save(folder);

        Assert.Equal(
            "{\n  \"Width\": 1000,\n  \"Height\": 600,\n  \"X\": null,\n  \"Y\": null,\n  \"FullScreen\": true\n}",
            File.ReadAllText(Path.Combine(folder, WindowPlace.FileName)).ReplaceLineEndings("\n"));
        Assert.Equal(centred, WindowPlace.Restore(folder, TwoDisplays));
    }

    [Theory]
    [InlineData(5000, 100)]
    [InlineData(100, -1000)]
    [InlineData(1900, 1070)]
    public void A_place_off_every_display_falls_back_to_1280_by_720_in_the_middle_and_keeps_full_screen(int x, int y)
    {
        new WindowPlace(1000, 600, x, y, FullScreen: true).Save(folder);

        Assert.Equal(
            new WindowPlace(1280, 720, null, null, FullScreen: true), WindowPlace.Restore(folder, [new(0, 0, 1920, 1080)]));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"Width\": 1000, \"Height\":")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{\"Width\": 20, \"Height\": 10, \"X\": 0, \"Y\": 0}")]
    [InlineData("{\"Width\": 99999999, \"Height\": 600, \"X\": 0, \"Y\": 0}")]
    [InlineData("{\"Width\": \"wide\", \"Height\": 600}")]
    [InlineData("{\"Width\": 1000.5, \"Height\": 600}")]
    [InlineData("{\"Width\": 1000, \"Height\": 600, \"FullScreen\": 1}")]
    public void A_missing_or_damaged_note_opens_the_window_as_at_a_first_start(string? text)
    {
        if (text is not null)
            File.WriteAllText(Path.Combine(folder, WindowPlace.FileName), text);

        Assert.Equal(WindowPlace.Default, WindowPlace.Restore(folder, TwoDisplays));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_leaves_the_window_as_it_is()
    {
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");

        new WindowPlace(1000, 600, 10, 10).Save(blocked);

        Assert.Equal(WindowPlace.Default, WindowPlace.Restore(blocked, TwoDisplays));
    }
}
