/*
 * Plays the stored clearing route once, then replays the inputs which that run made, unmoved or
 * with one press shifted. The first test compares how the replays end. The second also hands over
 * the unmoved replay's sums, by which a shifted replay can tell that it has settled.
 */
using Pebbo.Tools;

namespace Pebbo.Tests;

/// <summary>Runs of the first stage in the real game, as its proof plays them.</summary>
public sealed class StagePlayTests
{
    const int Stage = 1;

    [Fact]
    public void A_replay_runs_as_the_recorded_run_did_and_a_jump_half_a_second_late_loses_it()
    {
        var played = StagePlay.Play(Stage, 60, CourseFile.OfStage(Stage).ReadRoutes().Clear);
        var replayed = StagePlay.Replay(Stage, played.Made);
        // The first press made beyond x 12, found through the hero's x at the frame of each input.
        var spikeJump = played.Made.FindIndex(input => input.Down && played.HeroXs[input.Frame] > 12);
        // At 60 frames a second, 30 frames are half a second; Shift holds the press at its key's
        // release if that comes sooner.
        var late = StagePlay.Replay(Stage, StageProof.Shift(played.Made, spikeJump, 30));

        Assert.True(played.Cleared);
        Assert.Equal((true, played.Frames, played.Coins), (replayed.Cleared, replayed.Frames, replayed.Coins));
        Assert.False(late.Cleared);
        Assert.InRange(late.EndX, played.HeroXs[played.Made[spikeJump].Frame], played.HeroXs[played.Made[spikeJump].Frame] + 2);
    }

    [Fact]
    public void A_replay_ends_early_once_it_is_at_one_with_the_unmoved_run_and_never_when_it_is_lost()
    {
        var played = StagePlay.Play(Stage, 60, CourseFile.OfStage(Stage).ReadRoutes().Clear);
        List<ulong> sums = [];
        StagePlay.Replay(Stage, played.Made, sums);
        var jump = played.Made.FindIndex(input => input.Down && played.HeroXs[input.Frame] > 12);
        var from = played.Made[jump].Frame;

        // Comparing starts no earlier than both the old and the moved press, since before that the
        // two runs have had different inputs.
        var early = StagePlay.Replay(Stage, StageProof.Shift(played.Made, jump, -2), like: ([.. sums], from));
        var late = StagePlay.Replay(Stage, StageProof.Shift(played.Made, jump, 30), like: ([.. sums], from + 30));

        Assert.True(early.Settled && early.Cleared && early.Frames < played.Frames / 2, $"Ended at frame {early.Frames}.");
        Assert.False(late.Settled || late.Cleared);
    }
}
