/*
 * Checks how the game's window gets its size and place: what Save writes into a folder, what
 * Restore makes of it for a given set of displays, and how FitTo moves or shrinks a place that
 * does not fit. Displays are passed in as plain rectangles, so no real screen takes part. The
 * note's path is a fresh temporary folder, made for the test and deleted by Dispose. Where no
 * usable note is found, Restore answers with the default size in the middle of the first display.
 */
using System.Drawing;
using Pebbo.Desktop;

namespace Pebbo.Tests;

public sealed class WindowPlaceTests : IDisposable
{
    /// <summary>
    /// Side by side, so X from 1920 on lies on the second display, and the first, at the origin, is
    /// the one that centred windows go to.
    /// </summary>
    static readonly Rectangle[] TwoDisplays = [new(0, 0, 1920, 1080), new(1920, 0, 2560, 1440)];

    readonly string folder = Directory.CreateTempSubdirectory("pebbo-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The last row stands flush in the second display's lower left corner: 840 + 600 = 1440, so
    /// touching an edge still counts as fitting.
    /// </summary>
    [Theory]
    [InlineData(100, 80, false)]
    [InlineData(2200, 300, true)]
    [InlineData(1920, 1440 - 600, false)]
    public void A_place_on_a_display_comes_back_as_it_was_left(int x, int y, bool fullScreen)
    {
        var left = new WindowPlace(1000, 600, x, y, fullScreen);
        left.Save(folder);

        Assert.Equal(left, WindowPlace.Restore(folder, TwoDisplays));
    }

    [Fact]
    public void A_centred_window_is_kept_in_the_note_that_earlier_versions_wrote_and_comes_back_in_the_middle_of_the_main_display()
    {
        // X and Y are left out, which the note keeps as null; Restore then works out the middle:
        // (1920 - 1000) / 2 = 460 and (1080 - 600) / 2 = 240.
        new WindowPlace(1000, 600, FullScreen: true).Save(folder);

        Assert.Equal(
            "{\n  \"Width\": 1000,\n  \"Height\": 600,\n  \"X\": null,\n  \"Y\": null,\n  \"FullScreen\": true\n}",
            File.ReadAllText(Path.Combine(folder, WindowPlace.FileName)).ReplaceLineEndings("\n"));
        Assert.Equal(new WindowPlace(1000, 600, 460, 240, FullScreen: true), WindowPlace.Restore(folder, TwoDisplays));
    }

    /// <summary>The main display's usable area lies below a bar of 40 points; the second display stands to its right.</summary>
    public static TheoryData<WindowPlace, WindowPlace> Fittings => new()
    {
        // Too large for the display it lies on: the largest window of the game's shape, moved onto it.
        { new(7680, 4320, -6000, 0), new(1849, 1040, 0, 40) },
        { new(30000, 20000, -5000, -5000), new(2560, 1440, 1920, 0) },
        { new(30000, 600, 2000, 100), new(2560, 1440, 1920, 0) },
        { new(1000, 1400, 2000, 100), new(1000, 1400, 2000, 40) },
        { new(1000, 1400, 100, 100), new(1849, 1040, 71, 40) },
        { new(7680, 4320, FullScreen: true), new(1849, 1040, 35, 40, FullScreen: true) },

        // Partly off a display: wholly on the one that holds most of it.
        { new(1000, 600, -900, 500), new(1000, 600, 0, 480) },
        { new(1000, 600, 1500, 0), new(1000, 600, 1920, 0) },
        { new(1000, 600, 800, 900), new(1000, 600, 800, 480) },
        { new(1000, 600, 4400, 1300), new(1000, 600, 3480, 840) },

        // Off every display, as when the one it was on is gone: in the middle of the main display.
        { new(1000, 600, 5000, 100), new(1000, 600, 460, 260) },
        { new(1000, 600, -1000, 100), new(1000, 600, 460, 260) },
        { new(1000, 600, 100, 1080), new(1000, 600, 460, 260) },
        { new(1000, 600, int.MaxValue, int.MinValue, FullScreen: true), new(1000, 600, 460, 260, FullScreen: true) },
    };

    /// <summary>
    /// A window that fits keeps its size and moves as little as it must; one that is too wide or
    /// too high takes the largest 16:9 size, here 1040 * 16 / 9 = 1849 wide. At X 1500 a window
    /// 1000 wide has 420 points on the main display and 580 on the second, so it moves to X 1920.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fittings))]
    public void The_window_is_fitted_to_the_usable_area_of_the_display_that_it_opens_on(WindowPlace stored, WindowPlace fitted)
    {
        Rectangle[] belowABar = [new(0, 40, 1920, 1040), new(1920, 0, 2560, 1440)];

        Assert.Equal(fitted, stored.FitTo(belowABar));
    }

    [Theory]
    [InlineData(1024, 600, 1024, 576)]
    [InlineData(800, 1280, 800, 450)]
    [InlineData(400, 240, 400, 225)]
    public void A_first_start_on_a_display_smaller_than_the_default_takes_the_largest_window_of_the_game_s_shape(
        int displayWidth, int displayHeight, int width, int height)
    {
        // Nothing was saved, so the default size is what gets shrunk. On 400 by 240 the width
        // decides: 400 * 9 / 16 = 225, and the 15 points left over put Y at 7, rounded down.
        var fitted = WindowPlace.Restore(folder, [new(0, 0, displayWidth, displayHeight)]);

        Assert.Equal(new WindowPlace(width, height, (displayWidth - width) / 2, (displayHeight - height) / 2), fitted);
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
        // Null stands for no note at all; an empty text is still written, as a damaged one.
        if (text is not null)
            File.WriteAllText(Path.Combine(folder, WindowPlace.FileName), text);

        Assert.Equal(WindowPlace.Default with { X = 320, Y = 180 }, WindowPlace.Restore(folder, TwoDisplays));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_leaves_the_window_as_it_is()
    {
        var blocked = Path.Combine(folder, "blocked");
        // A file of that name makes it impossible to write a note beneath it. Save has to swallow
        // the failure, since an exception would fail the test.
        File.WriteAllText(blocked, "a file where the folder should be");

        new WindowPlace(1000, 600, 10, 10).Save(blocked);

        Assert.Equal(WindowPlace.Default with { X = 320, Y = 180 }, WindowPlace.Restore(blocked, TwoDisplays));
    }
}
