/*
 * Drives the hero through short courses in a simulated game and checks what rolling does on the
 * ground, in the air, before a jump and across a pause. A test builds a game, steers it with timed
 * key holds, then reads the hero, the recorded events and the camera. Nearly all of it repeats at
 * several frame rates, so times are checked as ranges.
 */
using static Pebbo.Tests.Courses;

namespace Pebbo.Tests;

public sealed class RollTests
{
    [Theory]
    [EveryFrameRate(Key.Down, true)]
    [EveryFrameRate(Key.Space, false)]
    [EveryFrameRate(Key.None, false)]
    public void Only_a_roll_passes_a_bar(int fps, Key key, bool survives)
    {
        // The rows differ in the key alone: a jump and plain running are the counter-cases that
        // show the bar really kills.
        using var game = TestGame.Running(With(StagePieces.Bar(1)), fps);
        game.RunTo(Start - 0.7f);

        game.Hold(key, 0.7f);
        game.Run(0.5f);

        Assert.Equal(survives, !GameStatus.isOver);
    }

    [Theory, EveryFrameRate]
    public void A_roll_lasts_while_held_and_the_hero_then_stands_up(int fps)
    {
        using var game = TestGame.Running(Flat, fps);

        game.Hold(Key.Down, 2);
        Assert.Equal(StageSet.HeroHeight / 2, game.Hero.Height);
        Assert.InRange(game.Host.Device.Haptics.Count, 15, 21);

        // RunUntilState returns the seconds that passed. Standing up takes 0.05 s after release
        // and is noticed up to one frame late, so at 20 fps up to 0.1 s is accepted.
        Assert.InRange(game.RunUntilState(ActorStateName.RUN), 0.049f, 0.05f + 1f / fps);
        Assert.Equal(StageSet.HeroHeight, game.Hero.Height);
        Assert.Equal(game.Hero.Pos.Y, game.Hero.GetBottomPos().Y, tolerance: 1e-5f);
        Assert.DoesNotContain(GameEventType.OnHitFloorRolling, game.Events);
    }

    [Theory, EveryFrameRate]
    public void A_roll_in_the_air_dives_and_shakes_the_camera_once(int fps)
    {
        using var game = TestGame.Running(Flat, fps);
        game.JumpAt(Start, heldSeconds: 0.1f);
        // Taken before the dive, so that equality further down proves the key ended the climb at
        // once.
        var diveFrom = game.HighestJump;

        game.Press(Key.Down);
        var dive = game.RunUntil(() => game.Hero.IsGrounded);
        game.Run(0.1f);

        Assert.Equal(diveFrom, game.HighestJump);
        Assert.InRange(dive, 0.1f, 0.17f);
        Assert.NotEqual(StageSet.CameraY, Camera.Main.Transform.Position.Y);

        game.Run(0.5f);
        Assert.Equal(StageSet.CameraY, Camera.Main.Transform.Position.Y);
        Assert.Equal(1, game.Count(GameEventType.OnHitFloorRolling));
    }

    [Theory, EveryFrameRate]
    public void A_jump_straight_after_a_roll_is_not_cut_short_by_the_roll_ending(int fps)
    {
        using var game = TestGame.Running(Flat, fps);
        game.Hold(Key.Down, 0.3f);

        game.Hold(Key.Space, 0.3f);

        // The roll's end falls due during these 0.3 s. A hero still in JUMP shows that it did not
        // force him back to running.
        Assert.Equal(ActorStateName.JUMP, game.Hero.StateName);
        Assert.True(game.HighestJump > 0.6f);
    }

    [Fact]
    public void A_pause_holds_the_hero_and_its_clip_and_the_end_of_its_roll()
    {
        using var game = TestGame.Running(Flat);
        var clips = game.Hero.FindBelow<ClipPlayer>()!;
        game.Hold(Key.Down, 0.3f);

        game.Send(GameEventType.GamePause);
        var before = (game.Hero.Pos, game.Hero.StateName, clips[HeroClips.Roll].Time);
        // One second is far longer than a released roll needs to end, so an unchanged state proves
        // that the wait itself is paused.
        game.Run(1);
        Assert.Equal(before, (game.Hero.Pos, game.Hero.StateName, clips[HeroClips.Roll].Time));

        game.Send(GameEventType.GamePauseRelease);
        game.RunUntilState(ActorStateName.RUN);
        Assert.All(clips.States, state => Assert.Equal(1, state.Speed));
    }
}
