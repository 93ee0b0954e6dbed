/*
 * Start puts a call on a shared list, and CallDue runs each one whose deadline has passed, once,
 * then sweeps out those no longer pending.
 */
namespace Korvo.Engine;

/// <summary>A call that waits for its time; see <see cref="Component.CallAfter"/>.</summary>
public sealed class TimedCall
{
    static readonly List<TimedCall> All = [];

    readonly Component owner;
    readonly Deadline deadline;
    Action? call;

    static TimedCall() => ProcessState.OnReset(All.Clear);

    TimedCall(Component owner, float seconds, Action call) =>
        (this.owner, deadline, this.call) = (owner, new Deadline(seconds, realTime: false), call);

    public bool IsPending => call is not null && owner.IsAlive;

    public void Cancel() => call = null;

    internal static TimedCall Start(Component owner, float seconds, Action call)
    {
        All.Add(new TimedCall(owner, seconds, call));
        return All[^1];
    }

    internal static void CallDue()
    {
        // Calls started by a callback lie beyond this count and wait for the next CallDue.
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (All[i] is { IsPending: true, deadline.HasPassed: true, call: { } call } due)
            {
                // Cancelled first, so that IsPending is already false inside the callback.
                due.Cancel();
                Log.Guard(call);
            }
        }

        All.RemoveAll(static timed => !timed.IsPending);
    }
}
