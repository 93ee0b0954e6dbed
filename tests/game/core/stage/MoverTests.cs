/*
 * Watches obstacles that start moving when the hero reaches a trigger, and checks their timing,
 * their path and what stops them. A test puts one mover on a flat course, runs until the trigger
 * event or a given place, then compares the mover's position after measured stretches of play.
 * Pauses, deaths and recycling are put in between to show which waits and movements survive them.
 */
using static Pebbo.Tests.Courses;

namespace Pebbo.Tests;

public sealed class MoverTests
{
    static Transform Mover => Scenes.Find<ObstacleMover>()!.Transform;

    [Theory]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    [InlineData(0, 2)]
    public void A_patrol_goes_to_its_target_and_back(float across, float up)
    {
        var (from, leg) = (new Vector2(20, 3), new Vector2(across, up));
        using var game = TestGame.Running(
            Flat.PutMover(StagePieces.ThornBall(1), from, from + leg, Start, speed: 2, patrols: true));
        game.RunUntil(GameEventType.OnMoveTrigger);

        // At speed 2 a leg takes half its length in seconds: 1 s for (2, 0), about 1.12 s for (2,
        // 1). The condition compares exactly, so the mover must land on its end points and not
        // step over them.
        Assert.Equal(leg.Length() / 2, game.RunUntil(() => Mover.Position.XY() == from + leg), tolerance: 0.04f);
        Assert.Equal(leg.Length() / 2, game.RunUntil(() => Mover.Position.XY() == from), tolerance: 0.04f);
    }

    [Fact]
    public void A_charge_starts_after_its_delay_in_play_and_carries_on_past_its_target()
    {
        using var game = TestGame.Running(
            Flat.PutMover(StagePieces.ThornBall(1), new(20, 3), new(19, 3), Start, speed: 2, patrols: false, delay: 0.5f));
        game.RunUntil(GameEventType.OnMoveTrigger);

        game.Send(GameEventType.GamePause);
        game.Run(2);
        game.Send(GameEventType.GamePauseRelease);
        // The two paused seconds must not use up the delay of 0.5 s; after 0.45 s of play the ball
        // still rests.
        game.Run(0.45f);
        Assert.Equal(20, Mover.Position.X);

        game.Run(2.05f);
        // Of 2.5 s in play 0.5 s are delay, so 2 s at speed 2 carry the ball from 20 to 16, well
        // past its target at 19.
        Assert.Equal(16, Mover.Position.X, tolerance: 0.08f);
    }

    [Theory]
    [InlineData(GameEventType.GamePause, GameEventType.GamePauseRelease)]
    [InlineData(GameEventType.OnDeath, GameEventType.OnRevive)]
    public void A_hold_stops_a_mover_for_its_length_and_a_defeat_for_good(GameEventType hold, GameEventType release)
    {
        using var game = TestGame.Running(
            Flat.PutMover(StagePieces.Walker(1), new(Start + 1, 0.75f), new(0, 0.75f), Start - 4, speed: 0.5f, patrols: false));
        game.RunTo(Start - 3);
        game.Send(hold);
        Assert.False(Moves());
        game.Send(release);
        Assert.True(Moves());

        // Clears away what a death and a revive have put over the buttons.
        UINavigationController.instance.PopToRootPanel();
        UINavigationController.instance.ToggleBlockerPanel(false);
        game.Send(GameEventType.OnReviveToGameByTimeOut);
        // Walker and hero approach each other, so the jump is timed by the gap between them and
        // not by a fixed place.
        game.RunUntil(() => Mover.Position.X - game.Hero.Pos.X < 1.45f);
        game.Hold(Key.Space, 0.2f);
        game.RunUntil(GameEventType.OnDamageObstacle);
        game.Send(hold);
        game.Send(release);
        // The same release that set the walker moving again above must not revive it once it has
        // been stomped.
        Assert.False(Moves());

        // Lets 0.2 s pass to find out, so each call also moves the run along.
        bool Moves()
        {
            var before = Mover.Position;
            game.Run(0.2f);
            return Mover.Position != before;
        }
    }

    [Fact]
    public void A_recycled_obstacle_forgets_the_start_it_was_waiting_for()
    {
        using var game = TestGame.Running(
            Flat.PutMover(StagePieces.ThornBall(1), new(20, 3), new(19, 3), Start, speed: 2, patrols: false, delay: 0.5f));
        game.RunUntil(GameEventType.OnMoveTrigger);
        var obstacle = Mover.SceneObject;

        // Switching off and on imitates a trip through the pool while the delay is pending. A wait
        // that survived would have brought the ball to 19 by the end of the second below.
        obstacle.Active = false;
        obstacle.Active = true;
        game.Run(1);

        Assert.Equal(20, Mover.Position.X);
    }
}
