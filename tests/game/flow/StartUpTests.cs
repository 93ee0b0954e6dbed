/*
 * Checks what surrounds a run: the resolution asked for, the first frames of the splash, a new
 * install, the reporting of stale touches, achievements and the leaderboard sign-in. Some tests
 * step a bare HeadlessHost from its first frame; others take a game from TestGame, some with
 * content of their own.
 */
using Korvo.Achievement;

namespace Pebbo.Tests;

public sealed class StartUpTests
{
    /// <summary>
    /// The first pair is the screen, the second the size asked for, where 0, 0 means no request.
    /// The height keeps the shape of the screen and is cut to a whole number: 1080 * 1080 / 1920 =
    /// 607.5 gives 607.
    /// </summary>
    [Theory]
    [InlineData(1440, 2560, 1080, 1920)]
    [InlineData(1920, 1080, 1080, 607)]
    [InlineData(1080, 1920, 720, 1280)]
    [InlineData(720, 1280, 0, 0)]
    public void A_wide_screen_is_asked_for_fewer_pixels(int width, int height, int cappedWidth, int cappedHeight)
    {
        using var game = TestGame.WithMap("");
        (game.Host.Display.Width, game.Host.Display.Height) = (width, height);

        G.InitEngineSetting();

        Assert.Equal((cappedWidth, cappedHeight, cappedWidth > 0), game.Host.Display.RequestedResolution ?? default);
    }

    [Fact]
    public void The_splash_is_first_drawn_without_its_hidden_backdrop_which_follows_a_frame_later()
    {
        using var host = new HeadlessHost(GameContent.Catalog());

        host.Step();
        // Counted before the second step, as the same search finds the backdrop after it.
        var first = Camera.Main.FindAllBelow<ParallelBgControl>().Count;
        host.Step();

        Assert.Equal((SceneType.SPLASH, 0, 1), (Scenes.Current, first, Camera.Main.FindAllBelow<ParallelBgControl>().Count));
    }

    [Fact]
    public void A_fresh_install_starts_with_the_first_costume_and_warns_of_nothing()
    {
        using var host = new HeadlessHost(GameContent.Catalog());

        host.RunUntil(() => Scenes.Current != SceneType.SPLASH);
        host.Run(2);

        Assert.DoesNotContain(host.Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.True(GameData.instance.HasCharacter(1));
    }

    [Fact]
    public void A_stale_touch_is_reported_once_while_it_is_among_the_last_ten()
    {
        using var game = TestGame.WithMap("");
        game.Host.ExpectErrors();
        G.InitEngineSetting();

        Log.Error("Something else");
        Log.Warning("Stale touch in passing");
        foreach (var number in (int[])[0, 0, .. Enumerable.Range(1, 10), 10, 0])
            Log.Error($"Stale touch {number}");

        // Twelve reports: 0, then 1 to 10, then 0 again, which ten others have pushed out of the
        // last ten. The repeated 0 and 10, the warning and the other error add nothing.
        Assert.Equal(12, game.Reports.Count);
    }

    [Fact]
    public void Rewards_lead_to_their_achievements_or_else_to_a_progress_item()
    {
        var setting = new AchieveSetting(7, [], rewardId: 5) { description = "Begin" };
        using var game = TestGame.Running(Courses.Flat, content: catalog => catalog
            .Add(nameof(AchieveItems), () => new AchieveItems { items = [new(1205, "stomp")] })
            .Add(nameof(AchieveSettings), () => new AchieveSettings { items = [setting] }));
        AchieveControl.instance.Set(1205, progress: 4);

        // Reward 2005 has no achievement in the settings, so its status names achievement 0 and
        // shows the 4 set on item 1205. Reward 5 leads to achievement 7.
        Assert.Equal("R:2005 , A:0 , 4/4 (1)", AchieveHelper.GetAchieveStatus(2005).ToString());
        Assert.Equal(0, AchieveHelper.GetAchieveProgress(2005));
        Assert.True(AchieveHelper.GetAchieveStatus(5) is { achieveId: 7, desc: "Begin" });
        Assert.Equal([5], AchieveHelper.GetRewards([7]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sign_in_for_the_leaderboard_holds_the_screen_and_then_gives_it_back(bool succeeds)
    {
        var service = new ScriptedGameService();
        using var game = TestGame.Running(Courses.Flat, content: catalog => catalog.Add(Sdks.GameServicePath, () => service));

        SocialHelper.OpenLeaderboard(UINavigationController.instance);
        game.Run(1);
        // The scripted service has not ended the sign-in yet, so no such button may react.
        Assert.Empty(game.Host.TouchableButtons().OfType<FatButton>());
        service.EndSignIn(succeeds);
        game.Run(1);

        Assert.True(game.Host.CanTouch(game.Display.btnPause));
        Assert.Equal(succeeds, service.Calls.Contains("leaderboard"));
    }
}
