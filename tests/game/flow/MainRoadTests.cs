/*
 * Walks the paths a player takes between title, run, pause, defeat, result and advertisement, and
 * checks panels, music, saved data and reports on the way. Tests start either from a map or in a
 * running game, press keys or click buttons, and wait for the next panel or scene before they go
 * on. As each step depends on the state left by the one before, the order within a test is part of
 * what it checks.
 */
using static Pebbo.Tests.Courses;

namespace Pebbo.Tests;

public sealed class MainRoadTests
{
    /// <summary>
    /// Builds a fresh layout at each use. Coin and crystal come before the spike, so both are
    /// collected before the death.
    /// </summary>
    static MapLayout Course => Plain(22).Put(StagePieces.Coin, 4, 0.95f).Put(StagePieces.Crystal, 6, 0.95f).Put(StagePieces.Spike(1), Start);

    [Fact]
    public void From_the_title_through_a_pause_a_death_a_revive_and_the_bonus_to_the_next_stage()
    {
        using var game = TestGame.WithMap(Course.ToMap().GetJsonData());
        // Set before the title appears, because this road goes from there straight to stage 1.
        GameData.instance.SetTutorialClearFlag();
        Scenes.Load(SceneType.SPLASH);
        game.RunUntil(() => Scenes.Current == SceneType.TITLE);
        game.Run(2);
        game.Host.Tap(Key.Enter);
        game.AwaitNextRun();
        Assert.Equal(Sounds.Chapter(1), Audio.CurrentMusic);

        // Beyond the coin at 4 and the crystal at 6, which the display must show as collected
        // further down.
        game.RunTo(9);
        game.Host.Click(game.Display.btnPause);
        var pausedAt = game.Hero.Pos;
        game.Await<PanelPause>();
        game.Host.Tap(Key.Enter);
        game.Await<PanelCountDown>();
        game.Run(1);
        // One second into the countdown the hero must still be where the pause caught him.
        Assert.Equal(pausedAt, game.Hero.Pos);
        Assert.Equal("1", game.Display.curCoin.Text);
        Assert.Equal([true, false, false], game.Display.glimmetCount.onList.Select(dot => dot.Active));

        var fail = game.Await<PanelResultFail>();
        Assert.Equal(Sounds.Defeat, Audio.CurrentMusic);
        // Two values are allowed because the death falls close to the border between them.
        Assert.Matches("^5[23]%$", fail.lblDistanceRate.Text);
        Assert.Equal("Attempt 1", fail.lblRetryCount.Text);
        game.Revive();
        Assert.Equal(Sounds.Chapter(1), Audio.CurrentMusic);

        var result = game.AwaitResult();
        Assert.Equal(GameScore.instance.Score, result.scoreActor.lblNumber.Number);
        Assert.Equal((1, 1, 1), (GameData.instance.ClearedStage, GameData.instance.Coin, GameData.instance.Glimmet));
        game.Host.Click(result.btnAdBonus);
        game.WatchAd();
        game.RunUntil(() => !result.btnAdBonus.SceneObject.Active, limitSeconds: 3);
        // The bonus adds 300 to the one coin collected, and the saved amount and the number on
        // show must agree.
        Assert.Equal((301, 301), (GameData.instance.Coin, result.vacuumNumber.lblNumber.Number));

        game.Host.Tap(Key.Enter);
        game.AwaitNextRun();
        Assert.Equal("STAGE 2", game.Display.lblStageName.Text);
        string[] reports =
        [
            "STAGE_START stage=1", "STAGE_FAIL stage=1", "STAGE_CONTINUE stage=1", "AD_CLICK name=revive", "AD_END name=revive",
            "STAGE_CLEAR stage=1", "AD_CLICK name=coinreward", "AD_END name=coinreward", "STAGE_START stage=2",
        ];
        // Compares the whole list, so an extra, missing or misplaced report fails as well.
        Assert.Equal(reports, game.Reports);
    }

    [Fact]
    public void A_stage_that_cannot_be_loaded_leads_to_the_title_and_leaves_the_save_alone()
    {
        using var game = TestGame.WithMap("[\"4,0,0#x&y\"]");
        game.Host.ExpectErrors();
        (GameData.instance.CurStage, GameData.instance.ClearedStage, GameData.instance.Coin) = (3, 2, 40);

        game.LoadStage();
        game.Run(2);

        Assert.Equal(SceneType.TITLE, Scenes.Current);
        Assert.Matches("UI_Stage_0003.*x&y", Assert.Single(game.Host.Errors));
        // The restart makes the next reads come from what was saved, and not from the values set
        // in memory above.
        game.Host.Restart();
        Assert.Equal((3, 2, 40), (GameData.instance.CurStage, GameData.instance.ClearedStage, GameData.instance.Coin));
        Assert.False(GameData.instance.IsTutorialClear());
    }

    [Theory]
    [InlineData(600, SceneType.GAME)]
    [InlineData(601, SceneType.TITLE)]
    public void A_short_absence_ends_in_the_pause_and_a_long_one_on_the_title(int seconds, string scene)
    {
        using var game = TestGame.Running(Flat);

        game.Host.LeaveFor(TimeSpan.FromSeconds(seconds));
        game.Run(2);

        Assert.Equal(scene, Scenes.Current);
        // Compares in both directions: the game must be paused under the pause panel after a short
        // absence, and must not be after a long one.
        Assert.Equal(scene == SceneType.GAME, game.TopPanel is PanelPause && GameStatus.paused);
        Assert.Equal(scene == SceneType.GAME, Audio.IsPaused(Audio.CurrentMusic!));
    }

    [Fact]
    public void A_long_absence_during_a_video_leads_to_the_title_without_its_reward()
    {
        using var game = TestGame.Running(Plain(6));
        game.Host.Click(game.AwaitResult().btnAdBonus);
        // Gives the video time to open, so that the absence falls in the middle of it.
        game.Run(1);

        game.Host.LeaveFor(TimeSpan.FromHours(1));
        game.Run(8);

        Assert.IsType<PanelTitle>(game.TopPanel);
        // The course has no coins of its own, so any coin here would be the reward for a video
        // that was not finished.
        Assert.Equal(0, GameData.instance.Coin);
        // The return must also clear the flag for an open advertisement and leave the title music
        // playing.
        Assert.False(G.isOpenedAds || Audio.IsPaused(Sounds.Title));
    }

    [Fact]
    public void The_back_key_pauses_a_run_and_does_nothing_before_or_after_it()
    {
        using var game = TestGame.WithMap(Course.ToMap().GetJsonData());
        game.LoadStage();
        Assert.IsType<PanelGame>(Back());

        game.AwaitNextRun();
        Assert.IsType<PanelPause>(Back());
        // From the pause the key leads on, to the countdown and back into the run.
        Assert.IsType<PanelCountDown>(Back());

        game.RunUntil(GameEventType.OnDeathStateEnter);
        // While the hero is dying the key must not open the pause.
        Assert.IsType<PanelGame>(Back());
        game.Host.Click(game.Await<PanelResultFail>().btnRevive);
        game.Run(1);
        Back();
        game.Await<PanelResultFail>();
        // Here the key closes the video opened by the revive button. That counts as a cancel, and
        // the defeat panel comes back with its offer still open.
        Assert.Equal("AD_CANCEL name=revive", game.Reports[^1]);
        Assert.IsType<PanelResultFail>(Back());

        game.Revive();
        game.RunUntil(GameEventType.OnClearCeremonyStart);
        Assert.IsType<PanelGame>(Back());
        game.AwaitResult();
        Assert.IsType<PanelResult>(Back());

        UIPanelController Back()
        {
            // The 0.4 s let a panel change finish before the top one is read.
            game.Host.Tap(Key.Escape);
            game.Run(0.4f);
            return game.TopPanel;
        }
    }

    [Fact]
    public void Interstitials_come_at_every_second_chance_or_after_two_minutes()
    {
        using var game = TestGame.Running(With(StagePieces.Spike(1)));

        // The calls run from left to right and each one counts towards the next, so their order
        // matters.
        List<bool> shown = [Retry(), Retry(), Retry()];
        game.Host.Clock.Advance(TimeSpan.FromSeconds(120));
        // The third retry showed an advertisement, so by turns the fourth would be without one;
        // the two minutes that have passed bring it all the same. The fifth is then skipped again.
        shown.AddRange(Retry(), Retry());

        Assert.Equal([true, false, true, true, false], shown);
        Assert.Equal(3, game.Reports.Count(report => report == "VIDEO_SHOW pos=fail action=retry"));

        bool Retry()
        {
            game.Host.Click(game.Await<PanelResultFail>().btnRetry);
            // Read right after the click, before any frame runs, so the interstitial has to be on
            // top at once.
            var interrupted = game.TopPanel is PanelAdInterstitial;
            if (interrupted)
                game.WatchAd();
            game.AwaitNextRun();
            return interrupted;
        }
    }

    [Fact]
    public void An_ad_that_fails_does_not_stand_in_the_way()
    {
        using var game = TestGame.Running(With(StagePieces.Spike(1)));
        // Without a network no advertisement can be fetched, yet the exit button must still lead
        // out.
        game.Host.Device.IsNetworkReachable = false;

        game.Host.Click(game.Await<PanelResultFail>().btnExit);

        // The time limit is the check: the title has to be reached within one second.
        game.RunUntil(() => Scenes.Current == SceneType.TITLE, limitSeconds: 1);
    }
}
