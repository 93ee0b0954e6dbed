/*
 * Checks the promotion clip beside the stage result, from the catalogue download to the click on
 * it. Two local servers stand for the catalogue and the clip store, and a small blue clip is made
 * with ffmpeg as the answer. ClearedWithPromotionDue brings a game to the result panel with a
 * promotion due; the tests then wait for frames or make sure that nothing appears.
 */
using System.Diagnostics;

namespace Pebbo.Tests;

public sealed class CrossPromotionTests : IDisposable
{
    readonly LoopbackServer catalogue = new();
    /// <summary>
    /// Separate from the catalogue, so that its request list counts clip downloads alone.
    /// </summary>
    readonly LoopbackServer clips = new();

    public void Dispose()
    {
        catalogue.Dispose();
        clips.Dispose();
    }

    [Theory]
    [InlineData("other.game", "", "market://details?id=other.game")]
    [InlineData("", "https://games.example/other", "https://games.example/other")]
    [InlineData("", "file:///usr/bin/xterm", null)]
    public void A_clip_from_the_server_plays_beside_the_result_and_a_click_opens_only_the_web_or_the_store(
        string appId, string link, string? opened)
    {
        using var game = ClearedWithPromotionDue(appId, link, out var widget);
        // On a machine without the decoder the hidden widget is the right outcome, so that is
        // checked instead.
        if (!VideoPlayer.IsAvailable)
        {
            AssertStaysHidden(game, widget);
            return;
        }

        AwaitFrames(game, widget);
        var place = game.Host.PlaceOf(widget.btnOpen);
        using var picture = game.Host.Picture();
        // The clip is plain blue, so a blue pixel at the button's place proves that a decoded
        // frame reached the screen.
        Assert.True(picture.GetPixel((int)place.X, (int)place.Y) is { B: > 0.9f, R: < 0.1f, G: < 0.1f });
        Assert.Equal(0, GameData.instance.GetResultCrossPromotionCount());
        Assert.True(File.Exists(Path.Combine(game.Host.DataFolder, ConvertUtil.MD5("other.mp4") + ".mp4")));

        game.AwaitResult();
        game.Host.Click(place);
        // Gives null when no link was opened and throws if the click opened more than one.
        Assert.Equal(opened, game.Host.Device.Links.SingleOrDefault());
        Assert.Contains("CROSSPROMOTION_CLICK name=result app=com.other", game.Reports);

        widget.Show(onShow: null);
        // The second Show must play the stored file, so the server has still seen a single
        // request.
        Assert.Single(clips.Requests);
    }

    [Fact]
    public void Without_the_decoder_the_widget_stays_hidden_and_fetches_no_clip()
    {
        using var game = ClearedWithPromotionDue("other.game", "", out var widget);
        var path = Environment.GetEnvironmentVariable("PATH");
        try
        {
            // Emptied only after the game is set up, because making the clip needs ffmpeg from the
            // same path. The variable belongs to the whole process and must be restored even when
            // an assertion fails.
            Environment.SetEnvironmentVariable("PATH", "");
            AssertStaysHidden(game, widget);
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
        }
    }

    /// <summary>The clip has six frames, so more than that show that it loops.</summary>
    static void AwaitFrames(TestGame game, WidgetCrossPromotion widget)
    {
        game.Host.AwaitNetwork(() => widget.IsActiveAndEnabled);
        // The condition steps the game itself, so that frames advance while the network is
        // awaited.
        game.Host.AwaitNetwork(() =>
        {
            game.Host.Step();
            return widget.video.FramesShown > 15;
        });
    }

    static byte[] BlueClip(string folder)
    {
        var file = Path.Combine(folder, "blue.mp4");
        // 0.2 s at 30 frames per second gives the six frames that AwaitFrames counts on.
        using var ffmpeg = Process.Start("ffmpeg", ["-v", "error", "-nostdin", "-f", "lavfi", "-i", "color=blue:64x36:30:0.2", file]);
        ffmpeg.WaitForExit();
        return File.ReadAllBytes(file);
    }

    void AssertStaysHidden(TestGame game, WidgetCrossPromotion widget)
    {
        // Waits for the catalogue first; otherwise the widget could be hidden merely because no
        // data had arrived.
        game.Host.AwaitNetwork(() => PromotionControl.hasData);
        game.AwaitResult();
        Assert.False(widget.IsActiveAndEnabled);
        Assert.Empty(clips.Requests);
    }

    TestGame ClearedWithPromotionDue(string appId, string link, out WidgetCrossPromotion widget)
    {
        catalogue.Answer($$"""{ "p": [{ "a": "com.other", "i": "{{appId}}", "l": "{{link}}", "c": "{{clips.Url}}clips/other.mp4" }] }""");
        var game = TestGame.Running(
            Courses.Plain(6),
            content: catalog => catalog.Add(nameof(GameSettings), () => new GameSettings { crossPromotionDataUri = catalogue.Url }));
        if (VideoPlayer.IsAvailable)
            clips.Answer(BlueClip(game.Host.DataFolder));
        // Raises the count to 2 and checks on the way that a count of 1 does not yet make the
        // promotion due.
        while (GameData.instance.IncrResultCrossPromotionCount() < 2)
            Assert.False(GameData.instance.CanShowResultCrossPromotion());
        widget = game.Await<PanelResult>().crosspromotion;
        return game;
    }
}
