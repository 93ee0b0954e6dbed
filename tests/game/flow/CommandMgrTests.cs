/*
 * Logs when queued steps start (a letter) and end (a dot), to check how CommandMgr groups them by
 * order number.
 */
namespace Pebbo.Tests;

public sealed class CommandMgrTests
{
    [Theory]
    [InlineData(new int[0], "")]
    [InlineData(new[] { 1, 1, 2 }, "ab..c.")]
    [InlineData(new[] { 0, 1, 2 }, "a.b.c.")]
    [InlineData(new[] { 5, 5, 3 }, "ab..c.")]
    [InlineData(new[] { 1, 2, 1 }, "abc...")]
    public void A_group_starts_when_every_step_before_it_has_ended(int[] orders, string startsAndEnds)
    {
        var (commands, running, story) = (new CommandMgr(), new Stack<Action>(), "");
        foreach (var (index, order) in orders.Index())
        {
            commands.AddCommand(onEnd =>
            {
                story += (char)('a' + index);
                running.Push(onEnd);
            }, order);
        }

        commands.Execute();
        // Ending a step may start the next group, which pushes new entries, so the loop runs until
        // nothing is left. The latest start ends first.
        while (running.TryPop(out var onEnd))
        {
            story += ".";
            onEnd();
        }

        Assert.Equal(startsAndEnds, story);
    }
}
