/*
 * Checks two rules on hand-made data: how far StageProof.Shift may move one input, and when
 * Sight.Unseen reports a hazard. Inputs and Text turn a short notation into inputs and back.
 * Running makes a run without playing one, so each case fixes exactly what the camera saw at the
 * press.
 */
using Pebbo.Tools;

namespace Pebbo.Tests;

/// <summary>The parts of a stage's proof that decide its verdict without playing it.</summary>
public sealed class ProofTests
{
    const float RunSpeed = 2.25f;

    [Theory]
    [InlineData(0, -3, "J+7 R+15 J-20 R-21 J+40 J-60")]
    [InlineData(0, -20, "J+0 R+15 J-20 R-21 J+40 J-60")]
    [InlineData(0, 12, "R+15 J+20 J-20 R-21 J+40 J-60")]
    [InlineData(2, -15, "J+10 J-10 R+15 R-21 J+40 J-60")]
    [InlineData(1, 9, "J+10 J-20 R+21 R-21 J+40 J-60")]
    [InlineData(5, 4, "J+10 R+15 J-20 R-21 J+40 J-64")]
    public void A_moved_input_keeps_to_the_order_of_its_key(int index, int frames, string expected)
    {
        // Index 0 moved by -20 stops at frame 0, and moved by 12 it stops at 20, its own key's
        // release. Index 2 moved by -15 stops at its press, 10. The other key's inputs set no
        // bound, but the list is put back in frame order.
        var inputs = Inputs("J+10 R+15 J-20 R-21 J+40 J-60");

        Assert.Equal(expected, Text(StageProof.Shift(inputs, index, frames)));
    }

    [Theory]
    [InlineData("ground 4: spike 1", 3.5f, false)]
    [InlineData("ground 4: spike 1", 3.3f, false)]
    [InlineData("ground 4: spike 1", 3.0f, true)]
    [InlineData("gap 0.6", 2.5f, false)]
    [InlineData("gap 0.6", 2.0f, true)]
    [InlineData("ground 4 ^0.3", 2.5f, false)]
    [InlineData("ground 4 ^0.3", 2.0f, true)]
    public void A_hazard_that_comes_into_view_late_is_reported(string stretch, float seenAhead, bool late)
    {
        // The stretch under test is the fifth line of this text, which is the line number that the
        // reason must name.
        var course = CourseCompiler.Compile($"chapter 1\nidea Test.\n\nground 8\n{stretch}\nground 8: finish 4\n", "test.course");
        var run = Running(pressX: 7.6f, seenAhead);

        var unseen = Sight.Unseen(course, run);

        // A late hazard must give exactly one reason; with none, the check below passes without
        // looking at anything.
        Assert.Equal(late, unseen is [_]);
        Assert.All(unseen, reason => Assert.Contains("line 5 at", reason));
    }

    [Fact]
    public void A_press_with_no_hazard_within_reach_needs_no_warning()
    {
        var course = CourseCompiler.Compile("chapter 1\nidea Test.\n\nground 12\nground 4: spike 1\nground 8: finish 4\n", "test.course");

        // The view reaches less far ahead than in the cases above, so only the distance from the
        // press to the spike's stretch, which starts at 12, can excuse it.
        Assert.Empty(Sight.Unseen(course, Running(pressX: 7.6f, seenAhead: 0.5f)));
    }

    /// <summary>A run at the hero's speed with one jump at an x, whose camera sees some way ahead of the hero.</summary>
    static StageRun Running(float pressX, float seenAhead)
    {
        var frames = (int)(20 * 60 / RunSpeed);
        // One x per frame, 0.0375 apart, so an index into this list is also a frame number; a
        // press at 7.6 falls on frame 203.
        var xs = Enumerable.Range(0, frames).Select(frame => frame * RunSpeed / 60).ToList();
        // The right edge of the view is seenAhead in front of the hero.
        var views = xs.ConvertAll(x => new Rect(x + seenAhead - 5.6f, 0, 5.6f, 3.15f));
        var press = xs.FindIndex(x => x >= pressX);
        return new StageRun(true, frames, xs[^1], 0, [], [new(press, Key.Space, true), new(press + 20, Key.Space, false)], views, xs);
    }

    static TimedInput[] Inputs(string text) => [.. text.Split(' ').Select(input =>
        new TimedInput(int.Parse(input[2..]), input[0] == 'J' ? Key.Space : Key.Down, input[1] == '+'))];

    static string Text(IEnumerable<TimedInput> inputs) =>
        string.Join(' ', inputs.Select(input => $"{(input.Key == Key.Space ? 'J' : 'R')}{(input.Down ? '+' : '-')}{input.Frame}"));
}
