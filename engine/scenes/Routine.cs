/*
 * Keeps started routines in All, where ResumeAll steps those whose wait is over. Start runs the
 * first step itself, and Resume does each later one and sets the next deadline. Stopping removes
 * nothing: IsRunning turns false, and the end of a ResumeAll pass drops the routine.
 */
namespace Korvo.Engine;

/// <summary>A sequence of steps that runs across frames. Yielding a routine waits for its end.</summary>
public sealed class Routine : CustomWait
{
    static readonly List<Routine> All = [];

    readonly Component owner;
    readonly IEnumerator<Wait> steps;
    readonly int epoch;
    Wait? wait;
    Deadline deadline;
    bool ended;

    static Routine() => ProcessState.OnReset(All.Clear);

    Routine(Component owner, IEnumerator<Wait> steps) => (this.owner, this.steps, epoch) = (owner, steps, owner.RoutineEpoch);

    /// <summary>
    /// When an owner's epoch goes from 3 to 4, the routines begun at 3 are over without being
    /// visited.
    /// </summary>
    public bool IsRunning => !ended && epoch == owner.RoutineEpoch;

    public override bool KeepWaiting => IsRunning;

    public void Stop() => ended = true;

    internal static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsAlive && owner.SceneObject.IsActiveInScene)
        {
            All.Add(routine);
            routine.Resume();
        }
        else
        {
            Log.Warning($"No routine can start on the inactive {owner}.");
            routine.Stop();
        }

        return routine;
    }

    /// <summary>Steps the routines that wait for the end of the frame, or all the others whose wait is over.</summary>
    internal static void ResumeAll(bool endOfFrame)
    {
        // The count is fixed first: a routine started during the pass has already run its first
        // step and waits for the next pass.
        for (int i = 0, count = All.Count; i < count; i++)
        {
            var routine = All[i];
            if (routine.IsRunning && (routine.wait == EndOfFrame) == endOfFrame && (endOfFrame || routine.deadline.HasPassed))
                routine.Resume();
        }

        All.RemoveAll(static routine => !routine.IsRunning);
    }

    void Resume()
    {
        try
        {
            if (wait is CustomWait { KeepWaiting: true })
                return;

            if (!steps.MoveNext())
                ended = true;
            wait = ended ? null : steps.Current;
            // Without a span the deadline is zero seconds but still needs a later frame: set in
            // frame 10, it passes in frame 11 at the earliest.
            deadline = wait is Span span ? span.FromNow() : new Deadline(0, realTime: true);
        }
        catch (Exception exception)
        {
            ended = true;
            Log.Exception(exception);
        }
    }
}
