/*
 * Tests what happens between pausing a run and going on, restarting or leaving it. Pause starts a
 * stage from the title and opens the pause panel with the back key; the tests then resume by key
 * or button and follow the count down, often frame by frame. Others check the run-in before a
 * pause is possible, a switch kept between pauses, and the ad that may come before a restart or
 * exit.
 */
namespace Pebbo.Tests;

public sealed class PauseTests : MenuTest
{
    static float HeroX => Scenes.Find<Actor>()!.Pos.X;

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void The_run_goes_on_only_after_the_count_down_which_no_key_cuts_short(Key resume)
    {
        Pause();
        var pausedAt = HeroX;

        Host.Tap(resume);
        var countDown = Assert.IsType<PanelCountDown>(Top);
        var shown = new List<string>();
        // Each pass taps the key once and so also lets the game move on. The limit of 1000 keeps a
        // count down that never ends from hanging the test.
        while (Top == countDown && !countDown.willDispose && shown.Count < 1000)
        {
            Assert.Equal(pausedAt, HeroX);
            shown.Add(countDown.lblCount.Text);
            Host.Tap(resume);
        }

        Assert.Equal(["3", "2", "1", "0"], shown.Distinct());
        // A pass counts as one frame of a sixtieth of a second, so about 120 passes make the 2
        // seconds. A key that cut the count short would leave fewer.
        Assert.Equal(2, shown.Count / 60f, tolerance: 0.1f);
        Assert.IsType<PanelGame>(Top);
        Host.Run(0.5f);
        Assert.True(HeroX > pausedAt);
    }

    [Fact]
    public void The_back_key_pauses_from_when_the_pause_button_shows_and_not_during_the_run_in()
    {
        Click(Title().btnGameStart);
        // Await would wait until the panel is on top and takes input, but the test needs the panel
        // during the run-in.
        Host.RunUntil(() => Scenes.Find<PanelGame>() is not null);
        var button = Scenes.Find<PanelGame>()!.btnPause;
        var runIn = 0f;
        // Adds up the length of the run-in, one frame for each tap, until the pause button can be
        // touched.
        for (; !Host.CanTouch(button); runIn += 1f / Host.FramesPerSecond)
        {
            Host.Tap(Key.Escape);
            Assert.Null(Scenes.Find<PanelPause>());
        }

        Host.Tap(Key.Escape);

        Assert.InRange(runIn, 1, 3);
        Assert.IsType<PanelPause>(Top);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void The_pause_has_left_the_screen_before_the_count_down_shows(Key resume)
    {
        var pause = Pause();
        var drawn = new List<(bool Pause, string Count)>();
        // The recorder sits on the root and not on the pause panel, so it goes on noting frames
        // after that panel is gone.
        pause.SceneObject.Transform.Root.SceneObject.Add(new BeforeDrawing(() =>
            drawn.Add((pause.IsAlive && pause.SceneObject.IsActiveInScene, ShownCount()))));

        Host.Tap(resume);
        Host.Run(0.2f);

        // Shows that the recorder did see the pause, so that the next check cannot pass on frames
        // which all lack it.
        Assert.True(drawn[0].Pause);
        Assert.DoesNotContain(drawn, frame => frame.Pause && frame.Count != "");
        Assert.Contains(drawn, frame => frame.Count == "3");

        static string ShownCount() => Scenes.Find<PanelCountDown>() is { lblCount: { IsActiveAndEnabled: true } label } ? label.Text : "";
    }

    [Fact]
    public void Going_to_the_background_during_the_count_down_does_not_leave_the_run_going_behind_a_pause()
    {
        Click(Pause().btnPlay);
        // The count down lasts 2 seconds, so the game leaves in the middle of it.
        Host.Run(0.7f);

        Host.LeaveFor(TimeSpan.FromSeconds(5));
        Host.Run(2);

        // Either ending is accepted, a pause on top or the run going on, as long as the paused
        // state agrees with what is shown.
        Assert.Equal(Top is PanelPause, GameStatus.paused);
    }

    [Fact]
    public void A_switch_keeps_its_setting_for_the_next_pause()
    {
        var pause = Pause();
        Click(pause.toggleSfx);
        DoubleClick(pause.btnPlay);
        Await<PanelGame>();

        Host.Tap(Key.Escape);
        pause = Await<PanelPause>();

        Assert.Equal((true, false, true), (pause.toggleBgm.On, pause.toggleSfx.On, pause.toggleVibe.On));
    }

    /// <summary>
    /// The double click must act and report once in each case, and the music must not stay paused
    /// in the new scene.
    /// </summary>
    [Theory]
    [InlineData(true, false, SceneType.GAME, "RESTART_PAUSE stage=1")]
    [InlineData(true, true, SceneType.GAME, "RESTART_PAUSE stage=1")]
    [InlineData(false, false, SceneType.TITLE, "STAGE_EXIT stage=1")]
    [InlineData(false, true, SceneType.TITLE, "STAGE_EXIT stage=1")]
    public void Restart_and_exit_act_once_after_the_ad_if_one_is_due(bool restart, bool adIsDue, string scene, string report)
    {
        // An ad is due with the data as the test starts, so it is the case without one that needs
        // preparing.
        if (!adIsDue)
            Data.ResetInterstitial();
        var pause = Pause();

        DoubleClick(restart ? pause.btnRestart : pause.btnExit);
        if (adIsDue)
        {
            Host.Run(2);
            Click(Scenes.Find<AdCard>()!.btnMain);
        }

        Host.RunUntil(() => !pause.IsAlive, limitSeconds: 2);
        Host.Run(3);
        Assert.Equal(scene, Scenes.Current);
        Assert.Single(Reports, report);
        // With no ad the count goes from 0 to 1; after an ad it stands at 0 again.
        Assert.Equal(adIsDue ? 0 : 1, Data.GetInterstitialCount());
        Assert.False(Audio.IsPaused(Audio.CurrentMusic!));
    }

    PanelPause Pause()
    {
        Click(Title().btnGameStart);
        // The back key does nothing during the run-in, so the run has to be under way first.
        AwaitRun();
        Host.Run(0.5f);
        Host.Tap(Key.Escape);
        return Await<PanelPause>();
    }

    /// <summary>Notes, each frame, what the frame is about to draw.</summary>
    sealed class BeforeDrawing(Action note) : Component
    {
        protected override void OnLateFrame() => note();
    }
}
