/*
 * Tests the hero's jump and its contact with the ground: height and length, the hang at the top,
 * forgiveness at edges, early presses, blocks, seams and steps. Each test starts a game on a
 * course of plain ground with at most one feature, places the input by position or height, and
 * measures the hero afterwards. Many run at several frame rates, since the feel must not depend on
 * them. The hero's usual place is 0.7 behind the camera.
 */
using static Pebbo.Tests.Courses;

namespace Pebbo.Tests;

public sealed class JumpTests
{
    /// <summary>
    /// The limit is reached by 0.15 seconds, as holding for 0.40 gives the same height of 0.61 at
    /// 60 frames. At 30 frames the steps are coarser, so these rows have values of their own.
    /// </summary>
    [Theory]
    [InlineData(60, 0.00f, 0.25f, 0.86f)]
    [InlineData(60, 0.05f, 0.37f, 1.05f)]
    [InlineData(60, 0.10f, 0.49f, 1.28f)]
    [InlineData(60, 0.15f, 0.61f, 1.46f)]
    [InlineData(60, 0.40f, 0.61f, 1.46f)]
    [InlineData(30, 0.00f, 0.23f, 0.82f)]
    [InlineData(30, 0.10f, 0.47f, 1.28f)]
    [InlineData(30, 0.40f, 0.63f, 1.50f)]
    public void Holding_jump_longer_jumps_higher_and_farther_up_to_a_limit(int fps, float heldSeconds, float height, float length)
    {
        using var game = TestGame.Running(Flat, fps);
        game.RunTo(Start);
        var takeOff = game.Hero.Pos.X;

        game.Hold(Key.Space, heldSeconds);
        game.RunUntil(() => game.Hero.IsGrounded);

        Assert.Equal(height, game.HighestJump, tolerance: 0.01f);
        Assert.Equal(length, game.Hero.Pos.X - takeOff, tolerance: 0.02f);
    }

    [Theory, EveryFrameRate]
    public void The_hero_hangs_at_the_top_of_a_jump(int fps)
    {
        using var game = TestGame.Running(Flat, fps);
        game.JumpAt(Start);
        game.RunUntil(() => game.Hero.MoveInfo.verticalSpeed <= 0);
        var atTop = game.Hero.MoveInfo.verticalSpeed;

        // The wait ends on the first frame with a lower speed, which is no longer part of the
        // hang, so one frame is taken off. What remains may exceed 0.08 by up to one frame, about
        // 0.097 at 60 frames.
        var hang = game.RunUntil(() => game.Hero.MoveInfo.verticalSpeed < atTop) - 1f / fps;

        Assert.InRange(hang, 0.08f, 0.08f + 1f / fps);
    }

    /// <summary>
    /// A press 0.02 past the edge still jumps, and one at 0.15 comes too late, so the hero falls
    /// into the gap.
    /// </summary>
    [Theory]
    [InlineData(60, 0.02f, true)]
    [InlineData(30, 0.02f, true)]
    [InlineData(60, 0.15f, false)]
    [InlineData(30, 0.15f, false)]
    public void A_jump_just_past_an_edge_is_forgiven(int fps, float pastEdge, bool jumps)
    {
        using var game = TestGame.Running(Gap(1.2f), fps);

        game.JumpAt(Start + pastEdge);
        game.Run(4);

        Assert.Equal(jumps, game.Events.Contains(GameEventType.OnJumpStart));
        Assert.Equal(jumps, !GameStatus.isOver);
    }

    /// <summary>
    /// The count includes the first jump. A press 0.3 above the ground and still held on landing
    /// gives a second one; letting go after 0.02 seconds loses it, and so does pressing as early as
    /// 0.58, however long the key is held.
    /// </summary>
    [Theory]
    [InlineData(60, 0.3f, false, 2)]
    [InlineData(30, 0.3f, false, 2)]
    [InlineData(60, 0.3f, true, 1)]
    [InlineData(60, 0.58f, false, 1)]
    [InlineData(30, 0.58f, false, 1)]
    public void A_press_held_from_just_above_the_ground_jumps_again_on_landing(int fps, float pressAt, bool letsGo, int jumps)
    {
        using var game = TestGame.Running(Flat, fps);
        game.JumpAt(Start);
        // The speed must be negative too, as the hero passes the same height on its way up.
        game.RunUntil(() => game.Hero.MoveInfo.verticalSpeed < 0 && game.Hero.Pos.Y < TestGame.Floor + pressAt);

        game.Hold(Key.Space, letsGo ? 0.02f : 2);
        game.Run(1);

        Assert.Equal(jumps, game.Count(GameEventType.OnJumpStart));
    }

    [Theory, EveryFrameRate]
    public void A_block_is_passed_from_below_and_landed_on_from_above(int fps)
    {
        using var game = TestGame.Running(Flat.Put(StagePieces.Block(1), Start + 2, TestGame.Floor + 0.3f, width: 4), fps);

        game.RunTo(Start + 1);
        // Below the block the hero is neither lifted nor held back, so its height and its place
        // before the camera stay as on open ground.
        Assert.Equal(0, game.HighestJump, tolerance: 0.005f);
        Assert.Equal(0.7f, game.HeroOffset, tolerance: 0.002f);

        game.JumpAt(Start + 1);
        game.RunTo(Start + 3.5f);
        Assert.Equal(TestGame.Floor + 0.3f, game.Hero.Pos.Y, tolerance: 0.005f);

        // By here the block has ended and the hero must be down on the floor again.
        game.RunTo(Start + 5.5f);
        Assert.Equal(TestGame.Floor, game.Hero.Pos.Y, tolerance: 0.005f);
    }

    [Theory]
    [InlineData(60, false)]
    [InlineData(30, false)]
    [InlineData(60, true)]
    [InlineData(30, true)]
    public void The_hero_never_stumbles_on_a_hundred_seams(int fps, bool rolling)
    {
        using var game = TestGame.Running(Plain(220), fps);
        game.RunTo(Start);
        if (rolling)
            game.Press(Key.Down);

        // Checked on every frame, because a hitch at a seam lasts only a moment and would be made
        // good again before the end.
        while (game.Hero.Pos.X < Start + 202)
        {
            game.Host.Step();
            Assert.InRange(game.Hero.Pos.Y, TestGame.Floor, TestGame.Floor + 0.004f);
            Assert.Equal(0.7f, game.HeroOffset, tolerance: 0.002f);
        }
    }

    [Theory, EveryFrameRate]
    public void A_low_step_is_run_up(int fps)
    {
        // A step of 0.04 is taken without a jump, whereas the 0.4 of the next test stops the hero
        // like a wall.
        using var game = TestGame.Running(Step(0.04f), fps);

        game.RunTo(Start + 2);

        Assert.Equal(TestGame.Floor + 0.04f, game.Hero.Pos.Y, tolerance: 0.005f);
    }

    [Theory, EveryFrameRate]
    public void A_hero_held_up_by_a_wall_jumps_it_and_regains_its_place(int fps)
    {
        using var game = TestGame.Running(Step(0.4f, length: 14), fps);
        // Waits until the hero stands at the wall and the camera has drawn more than 1.5 ahead of
        // it, so that there is lost ground to make up.
        game.RunUntil(() => game.Hero.Pos.X > Start - 0.1f && game.HeroOffset > 1.5f);

        game.Hold(Key.Space, 0.2f);
        // Time enough to catch up from 1.5 to 0.7, while the raised ground, 14 long, still lies
        // under the hero at the end.
        game.Run(4.5f);

        Assert.Equal(TestGame.Floor + 0.4f, game.Hero.Pos.Y, tolerance: 0.005f);
        Assert.Equal(0.7f, game.HeroOffset, tolerance: 0.002f);
    }
}
