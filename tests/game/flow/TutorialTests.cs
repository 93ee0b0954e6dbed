/*
 * Drives the tutorial with a TutorialPlayer, which plays on until a condition holds, while the
 * tests step in with wrong moves, waits and skips. The constructor hangs a handler on the host
 * that writes the game events to one list, and many checks count the entries of that list or
 * compare their order. A lesson counts as armed from its start event to the next success, and
 * several tests wait for that before they act. xUnit makes a new instance for each case, so host,
 * player and events start anew.
 */
using Pebbo.Tools;

namespace Pebbo.Tests;

/// <summary>The tutorial of the real game, from a first launch, played through the keys and the mouse.</summary>
public sealed class TutorialTests : IDisposable
{
    readonly HeadlessHost host = new(GameContent.Catalog());
    /// <summary>
    /// Grows through the whole test and over changes of scene, so a test that wants a difference
    /// notes the count first.
    /// </summary>
    readonly List<GameEventType> events = [];
    readonly TutorialPlayer player;
    /// <summary>
    /// The tutorial scene last subscribed to, remembered after it has gone.
    /// </summary>
    SceneTutorial? heard;

    public TutorialTests()
    {
        player = new TutorialPlayer(host) { ReadingSeconds = 1 };

        // Each scene starts with an empty event bus; its first second sends nothing that a test counts.
        host.Stepped += () =>
        {
            // Subscribes once for each scene: a second subscription to the same bus would write
            // its events twice.
            if (Scenes.Find<SceneTutorial>() is { } scene && scene != heard)
                EventBus.Subscribe<GameEventType>(events.Add);
            heard = Scenes.Find<SceneTutorial>() ?? heard;
        };
    }

    public void Dispose() => host.Dispose();

    static StageTutorialMission? Lesson => TutorialPlayer.Lesson;

    [Fact]
    public void A_first_launch_is_taught_every_move_in_about_a_minute_and_goes_on_to_stage_1()
    {
        var seconds = player.PlayThrough();

        Assert.InRange(seconds, 20, 75);
        // One success for each of the five lessons.
        Assert.Equal(5, events.Count(e => e == GameEventType.OnTutorialMissionSuccess));
        Assert.Equal(1, events.Count(e => e == GameEventType.OnTutorialEnd));
        Assert.True(GameData.instance.IsTutorialClear());
        host.AwaitRun();
        Assert.Equal(1, GameData.instance.CurStage);

        // Left to itself the hero meets stage 1's first pit: the tutorial was no try of it.
        var fail = host.Await<PanelResultFail>();
        Assert.Equal("Attempt 1", fail.lblRetryCount.Text);
    }

    [Fact]
    public void A_replay_from_the_settings_leads_back_to_the_title_and_leaves_the_stage_and_the_ad_pacing_alone()
    {
        player.PlayThrough();
        (GameData.instance.ClearedStage, GameData.instance.CurStage) = (3, 4);
        // The replay must leave this count at 1 and the stage at 4, though a first tutorial leads
        // on to stage 1.
        GameData.instance.IncrInterstitialCount();
        host.Restart();
        host.Use(host.Open<PanelSetting>(host.Await<PanelTitle>().btnSetting).btnTutorial);

        player.PlayThrough();

        host.Await<PanelTitle>();
        Assert.Equal((4, 1), (GameData.instance.CurStage, GameData.instance.GetInterstitialCount()));
    }

    [Fact]
    public void Each_lesson_is_failed_and_then_passed()
    {
        // The wrong move for a short jump is a long hold, and the other way round. These two
        // lessons send a fail event; the other three are expected to stay without one.
        FailThenPass<TutorialShortJump>(() => host.Hold(Key.Space, TutorialPlayer.HoldSeconds), reportsFailure: true);
        FailThenPass<TutorialLongJump>(() => host.Hold(Key.Space, TutorialPlayer.TapSeconds), reportsFailure: true);
        FailThenPass<TutorialRoll>(() => host.Hold(Key.Space, TutorialPlayer.TapSeconds));
        FailThenPass<TutorialJumpAndRoll>(
            () => host.Hold(Key.Down, TutorialPlayer.HoldSeconds), until: () => Lesson is TutorialJumpAndRoll { start: true });
        // The wrong move here is to do nothing until the obstacle hits the hero.
        FailThenPass<StageTutorialAttack>(() => host.RunUntil(() => events.Contains(GameEventType.OnTutorialObstacleHit), 20));

        player.PlayUntil(() => player.SeesStartButton);
        Assert.Equal(1, events.Count(e => e == GameEventType.OnTutorialEnd));
    }

    [Fact]
    public void Ten_idle_minutes_in_the_attack_lesson_leave_it_to_be_passed()
    {
        player.PlayUntil(Armed<StageTutorialAttack>);
        var (hero, hits) = (Scenes.Find<Actor>()!, events.Count(e => e == GameEventType.OnTutorialObstacleHit));

        host.Run(600);

        Assert.True(hero.IsAlive);
        Assert.IsType<StageTutorialAttack>(Lesson);
        // The attack lesson is the fifth, so the successes must stay at four. Between 100 and 1000
        // hits in 600 seconds mean one every 0.6 to 6 seconds, so the obstacles have to keep
        // coming.
        Assert.Equal(4, events.Count(e => e == GameEventType.OnTutorialMissionSuccess));
        Assert.InRange(events.Count(e => e == GameEventType.OnTutorialObstacleHit) - hits, 100, 1000);
        player.PlayUntil(() => player.SeesStartButton, limitSeconds: 30);
    }

    [Theory]
    [InlineData(TutorialPlayer.TapSeconds)]
    [InlineData(0.8f)]
    public void The_jump_and_roll_lesson_freezes_the_hero_in_the_air_and_a_roll_then_passes_it(float heldSeconds)
    {
        player.PlayUntil(() => Lesson is TutorialJumpAndRoll { start: true } && IsArmed());
        var hero = Scenes.Find<Actor>()!;

        host.Press(Key.Space);
        // Timed on RealNow, as the lesson slows and freezes the game. A freeze ends a long hold
        // early; after a tap it may come once the key is up, hence the second wait.
        var end = Time.RealNow + heldSeconds;
        host.RunUntil(() => Time.RealNow >= end || GameStatus.paused);
        host.Release(Key.Space);
        host.RunUntil(() => GameStatus.paused, 3);
        // Two seconds of freeze must not let the hero sink to the floor.
        host.Run(2);

        Assert.True(hero.IsInAir() && hero.Pos.Y > TestGame.Floor + 0.2f, $"The hero is frozen at {hero.Pos}.");
        host.Hold(Key.Down, TutorialPlayer.TapSeconds);
        host.Run(0.5f);
        Assert.Equal((1f, false), (Time.Scale, GameStatus.paused));
        Assert.Equal(4, events.Count(e => e == GameEventType.OnTutorialMissionSuccess));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void The_jump_and_roll_explanation_stays_until_its_move_has_been_shown_in_full(Key key)
    {
        player.PlayUntil(() => host.ReadyPanel is PanelJumpAndRollDesc);
        var explanation = (PanelJumpAndRollDesc)host.ReadyPanel!;

        // Too early: neither the key nor the button may close the panel before CanGoBack holds.
        host.Tap(key);
        host.Click(explanation.btnClose);
        host.Run(0.5f);
        Assert.Same(explanation, host.ReadyPanel);

        host.RunUntil(explanation.CanGoBack, 10);
        host.Run(0.5f);
        host.Tap(key);
        host.Run(0.5f);
        Assert.False(explanation.IsAlive);
    }

    /// <summary>Moments that lie in each lesson, between two of them, in the slow motion and in the freeze.</summary>
    public static TheoryData<string, float> Moments() => new()
    {
        { "greeting", 1 },
        { nameof(TutorialShortJump), 0.6f },
        { "between", 0.3f },
        { nameof(TutorialLongJump), 0.1f },
        { nameof(TutorialRoll), 0.9f },
        { "slow motion", 0.05f },
        { "slow motion", 0.25f },
        { "slow motion", 0.45f },
        { "freeze", 0.3f },
        { nameof(StageTutorialAttack), 0.4f },
        { "last success", 0.1f },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_skip_at_any_moment_reaches_the_start_button_at_full_speed_and_shows_no_more_lessons(string during, float after)
    {
        player.PlayUntil(() => Reached(during));
        var end = Time.RealNow + after;
        // The player goes on playing in the meantime, so the skip falls into a tutorial that is
        // under way.
        player.PlayUntil(() => Time.RealNow >= end);

        Skip();
        player.PlayUntil(() => player.SeesStartButton, limitSeconds: 10);
        // Gives anything the skipped lesson left pending three seconds to change the speed or
        // bring up a lesson.
        host.Run(3);

        Assert.Equal((1f, false), (Time.Scale, GameStatus.paused));
        Assert.Null(Lesson);
        Assert.Equal(1, events.Count(e => e == GameEventType.OnTutorialEnd));
        Assert.True(player.SeesStartButton);
        player.PlayThrough();
        Assert.Equal(SceneType.GAME, Scenes.Current);
    }

    [Fact]
    public void A_skip_every_few_frames_of_the_jump_and_roll_lesson_ends_it_at_full_speed()
    {
        // Nine games, skipped 0, 6, 12 and so on up to 48 frames after successJump is seen, so
        // that the skip lands at different points of the lesson.
        for (var frames = 0; frames <= 48; frames += 6)
        {
            using var game = new HeadlessHost(GameContent.Catalog());
            var play = new TutorialPlayer(game) { ReadingSeconds = 1 };
            play.PlayUntil(() => Lesson is TutorialJumpAndRoll { successJump: true });
            game.Step(frames);

            SkipOn(game);
            play.PlayUntil(() => play.SeesStartButton, limitSeconds: 10);

            Assert.True((Time.Scale, GameStatus.paused) == (1f, false), $"A skip {frames} frames into the slow motion.");
        }
    }

    /// <summary>
    /// Other names than those listed are lesson types, and such a lesson also has to be armed. The
    /// freeze differs from the slow motion by the pause, as successJump is set in both.
    /// </summary>
    bool Reached(string during) => during switch
    {
        "greeting" => Scenes.Find<CoreTutorial>() is not null && GlobalGameData.instance.GameStart,
        "between" => events.Contains(GameEventType.OnTutorialMissionSuccess) && Lesson is not TutorialShortJump,
        "slow motion" => Lesson is TutorialJumpAndRoll { successJump: true },
        "last success" => events.Count(e => e == GameEventType.OnTutorialMissionSuccess) == 5,
        "freeze" => Lesson is TutorialJumpAndRoll { successJump: true } && GameStatus.paused,
        _ => Lesson?.GetType().Name == during && IsArmed(),
    };

    /// <summary>Whether a lesson of this kind is shown and has begun to heed the buttons.</summary>
    bool Armed<T>() where T : StageTutorialMission => Lesson is T && IsArmed();

    /// <summary>
    /// True when the last start came after the last success. With no events both indexes are -1,
    /// which gives false; a start at 7 after a success at 3 gives true, until a success at 9. A
    /// fail is not looked at, so a failed lesson stays armed.
    /// </summary>
    bool IsArmed() => events.LastIndexOf(GameEventType.OnTutorialMissionStart) > events.LastIndexOf(GameEventType.OnTutorialMissionSuccess);

    void Skip() => SkipOn(host);

    static void SkipOn(HeadlessHost game)
    {
        // The exit button leads to a second panel, and the skip happens from there.
        game.Use(game.Await<PanelGameTutorial>().btnExit);
        game.Use(game.Await<PanelGameTutorialSkip>().btnSkip);
    }

    /// <summary>Plays to a lesson, makes a wrong move there, sees the lesson stay, and lets the player pass it.</summary>
    void FailThenPass<T>(Action wrongMove, bool reportsFailure = false, Func<bool>? until = null) where T : StageTutorialMission
    {
        player.PlayUntil(until ?? Armed<T>);
        var failures = events.Count(e => e == GameEventType.OnTutorialMissionFail);

        wrongMove();
        host.Run(1);

        // IsType wants exactly T, so a wrong move that led on to another lesson is caught here.
        Assert.IsType<T>(Lesson);
        Assert.Equal(reportsFailure ? failures + 1 : failures, events.Count(e => e == GameEventType.OnTutorialMissionFail));
        // Counted after the wrong move, so the success waited for is one the player earns.
        var passes = events.Count(e => e == GameEventType.OnTutorialMissionSuccess);
        player.PlayUntil(() => events.Count(e => e == GameEventType.OnTutorialMissionSuccess) > passes, limitSeconds: 30);
    }
}
