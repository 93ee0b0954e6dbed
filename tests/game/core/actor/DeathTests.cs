/*
 * Tests how a run ends, by a crash, by a fall or by being left behind, and how a revive brings the
 * hero back. Each test builds a course with the obstacle it needs, runs until a death event, and
 * then checks the camera, the clock and the order of events. Revive tests go on in the same game,
 * since the place, the safety and the try count all depend on the death before.
 */
using static Pebbo.Tests.Courses;

namespace Pebbo.Tests;

public sealed class DeathTests
{
    static float CameraX => Camera.Main.Transform.Position.X;

    [Theory, EveryFrameRate]
    public void A_crash_tumbles_the_hero_through_half_a_second_of_slow_motion(int fps)
    {
        using var game = TestGame.Running(With(StagePieces.Spike(1)), fps);
        game.RunUntil(GameEventType.OnDeathByObstacle);
        var (crashX, cameraX) = (game.Hero.Pos.X, CameraX);

        // Waits for the slow motion to begin first; otherwise the next wait, for a scale of 1,
        // could be over at once.
        game.RunUntil(() => Time.Scale < 1);
        Assert.InRange(game.RunUntil(() => Time.Scale == 1), 0.3f, 0.55f);
        Assert.Equal(Time.DefaultPhysicsStep, Time.PhysicsStep);
        // The run is not yet over when time returns to normal; OnDeath follows only after the
        // tumble.
        Assert.DoesNotContain(GameEventType.OnDeath, game.Events);
        Assert.NotNull(Scenes.FindObject("Crash_FX"));

        Assert.InRange(game.RunUntil(GameEventType.OnDeath), 0.5f, 1.2f);
        Assert.True(game.Hero.Pos.X > crashX + 0.3f);
        Assert.Equal(cameraX, CameraX);

        // Two more seconds give the effect time to go away and would reveal a second OnDeath.
        game.Run(2);
        Assert.Null(Scenes.FindObject("Crash_FX"));
        Assert.Equal(1, game.Count(GameEventType.OnDeath));
    }

    [Theory, EveryFrameRate]
    public void A_fall_ends_the_run_at_once(int fps)
    {
        using var game = TestGame.Running(Gap(4), fps);

        game.RunUntil(GameEventType.OnDeathStateEnter);

        // The last two events must be exactly these, so a fall reports the end within the same
        // step, with no tumble between.
        Assert.Equal([GameEventType.OnDeathStateEnter, GameEventType.OnDeath], game.Events[^2..]);
        Assert.InRange(game.Hero.Pos.Y, -1.2f, -0.975f);
    }

    [Theory, EveryFrameRate]
    public void Each_time_the_hero_is_left_behind_the_camera_scrolls_on_before_the_run_ends(int fps)
    {
        // Two walls, one for each life, show that the scrolling works again after a revive and not
        // only the first time.
        using var game = TestGame.Running(Step(1, length: 1).Ground(26, 27, top: 1.75f), fps);
        for (var life = 0; life < 2; life++)
        {
            game.RunUntilState(ActorStateName.DEATH_READY);
            var lostAt = CameraX;
            GlobalGameData.instance.ContinueRemain = 1;
            game.RunUntil(GameEventType.OnDeath);
            // The camera runs on for about 2 units after the hero is lost, and only then is the
            // run over.
            Assert.InRange(CameraX - lostAt, 1.9f, 2.1f);

            game.Revive();
            Assert.Equal(StageSet.View.X / 4, game.HeroOffset, tolerance: 0.06f);
        }
    }

    [Theory, EveryFrameRate]
    public void A_revived_hero_floats_in_from_where_it_crashed_and_lets_its_balloon_go(int fps)
    {
        using var game = TestGame.Running(With(StagePieces.Spike(1)), fps);
        game.RunUntil(GameEventType.OnDeath);

        game.Revive();
        // Fetched while it still hangs below the hero, because after the float it has no parent
        // and could not be found this way.
        var balloon = game.Hero.Transform.FindChild("Mimo_Balloon")!;
        Assert.Equal(Start, game.Hero.Pos.X, tolerance: 0.15f);
        Assert.Equal(2.26f, game.Hero.Pos.Y, tolerance: 0.01f);
        Assert.Equal(2, GlobalGameData.instance.StageTryCount);

        Assert.Equal(2, game.RunUntil(GameEventType.OnReviveToGameByTimeOut), tolerance: 0.05f);
        Assert.Null(balloon.Parent);

        game.Run(2);
        Assert.False(balloon.SceneObject.Active);
        Assert.Equal(TestGame.Floor, game.Hero.Pos.Y, tolerance: 0.005f);
        // Full opacity on all parts shows that the blinking has ended and left none of them
        // hidden.
        Assert.All(game.Hero.FindAllBelow<SpriteRenderer>(), part => Assert.Equal(1, part.Color.A));
    }

    /// <summary>
    /// The factor 2.25 turns seconds into distance, so the second bar stands 6.3 or 7.2 units on
    /// and is met about 2.8 or 3.2 seconds after the revive, just within or just beyond the safety.
    /// </summary>
    [Theory]
    [EveryFrameRate(2.8f, true)]
    [EveryFrameRate(3.2f, false)]
    public void A_revive_gives_three_seconds_of_safety_that_a_pause_does_not_use_up(int fps, float barAfter, bool survives)
    {
        using var game = TestGame.Running(With(StagePieces.Bar(1)).Put(StagePieces.Bar(1), Start + barAfter * 2.25f), fps);
        game.RunUntil(GameEventType.OnDeath);
        game.Revive();

        game.Send(GameEventType.GamePause);
        // Longer than the whole three seconds, so a pause that used up the safety would kill the
        // hero in the first case.
        game.Run(5);
        Assert.Equal(ActorStateName.REVIVE, game.Hero.StateName);
        game.Send(GameEventType.GamePauseRelease);
        game.Run(4);

        Assert.Equal(survives, !GameStatus.isOver);
    }

    [Fact]
    public void A_roll_ends_the_float_early_and_keeps_the_safety()
    {
        using var game = TestGame.Running(Gap(2));
        game.RunUntil(GameEventType.OnDeath);
        game.Revive();
        game.Run(1);

        // The roll lasts from 1 to 2.5 seconds after the revive. That is beyond the 2 seconds
        // after which the float would end by itself, yet within the 3 seconds of safety.
        game.Hold(Key.Down, 1.5f);

        Assert.Equal(TestGame.Floor, game.Hero.Pos.Y, tolerance: 0.005f);
        Assert.True(game.Hero.IsSuperMode());
        Assert.DoesNotContain(GameEventType.OnReviveToGameByTimeOut, game.Events);
    }

    [Fact]
    public void A_revive_after_a_wall_just_before_the_finish_does_not_skip_the_line()
    {
        // The wall ends one unit before the line, so the hero comes back close to it and must
        // still cross it once.
        using var game = TestGame.Running(Flat.Ground(FinishX - 2, FinishX - 1, top: 1.75f));
        game.RunUntil(GameEventType.OnDeath);

        game.Send(GameEventType.OnEndCountDown);

        game.RunUntil(GameEventType.OnClearCeremonyEnd, limitSeconds: 6);
        Assert.Equal(1, game.Count(GameEventType.OnStageClear));
    }
}
