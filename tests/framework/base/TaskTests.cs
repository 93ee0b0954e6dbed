/*
 * Checks delayed calls, tasks and waits by stepping simulated time through Host. The calls field
 * counts what has run, and RunUntil returns the time that passed, so both the number and the
 * moment of calls can be asserted. CountAround counts once before and once after a wait, which
 * shows how far a task has come. The alias keeps Task from being taken for the .NET type of that
 * name.
 */
using Task = Korvo.Task;

namespace Pebbo.Tests;

public sealed class TaskTests : HostedTest
{
    int calls;

    [Fact]
    public void Starting_a_delayed_call_again_begins_the_wait_anew()
    {
        var call = new DelayFunc(() => calls++, 1);
        call.Start();
        Host.Run(0.5f);
        call.Start();

        // The second start drops the half second already waited, so the call comes a full second
        // later; the further run shows that the first wait was cancelled.
        Assert.Equal(1, Host.RunUntil(() => calls > 0), tolerance: 0.02f);
        Host.Run(2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_delayed_call_waits_for_game_time_across_a_scene_change()
    {
        // Adding 10 here and 1 below lets the sum tell which call has run. Even a delay of 0 does
        // not run at once, but it does come while game time stands still.
        TaskUtil.DelayCall(0, () => calls += 10);
        TaskUtil.DelayCall(0.5f, () => calls++);
        Assert.Equal(0, calls);

        ChangeScene();
        Time.Scale = 0;
        Host.Run(2);
        Assert.Equal(10, calls);

        Time.Scale = 1;
        Host.Run(0.5f);
        Assert.Equal(11, calls);
    }

    [Fact]
    public void A_delayed_call_never_reaches_a_destroyed_owner()
    {
        var (doomed, survivor) = (SceneObject.Create("Doomed").Add<Bell>(), SceneObject.Create("Survivor").Add<Bell>());
        // The owner here is the target of the delegate itself. The lambda below does not belong to
        // the component, so its owner is passed separately.
        new DelayFunc(doomed.Ring, 0.1f).Start();
        TaskUtil.DelayCall(0.1f, () => calls++, doomed);
        TaskUtil.DelayCall(0.1f, survivor.Ring);

        doomed.SceneObject.Destroy();
        Host.Run(1);

        Assert.Equal((false, 0, true), (doomed.Rang, calls, survivor.Rang));
    }

    [Fact]
    public void A_stopped_task_finishes_when_its_wait_is_over()
    {
        bool? manual = null;
        var task = TaskUtil.DelayCall(1, () => calls++);
        task.Finished += stopped => manual = stopped;
        // Stopping suppresses the call but does not end the wait: Finished comes after the full
        // second, with true for a manual stop.
        task.Stop();

        Assert.Equal(1, Host.RunUntil(() => manual != null), tolerance: 0.02f);
        Assert.Equal((true, 0), (manual, calls));
    }

    [Fact]
    public void A_task_takes_its_first_step_at_once_and_none_while_paused()
    {
        bool? manual = null;
        var task = new Task(CountAround(Wait.NextFrame));
        task.Finished += stopped => manual = stopped;
        task.Pause();
        Host.Step(5);
        Assert.Equal(1, calls);

        task.Unpause();
        Host.Step();
        Assert.Equal((2, false, false), (calls, manual, task.Running));
    }

    [Fact]
    public void A_timed_wait_reports_its_progress_from_zero_to_one()
    {
        List<float> shares = [];
        new Task(CountAround(new RoutineUtil.ExecuteForSeconds(0.125f, shares.Add)));

        // Four frames of 1/32 s make 0.125 s, and these fractions are exact in binary, so the
        // shares can be compared without tolerance.
        Host.FramesPerSecond = 32;
        Host.Run(1);

        Assert.Equal([0, 0.25f, 0.5f, 0.75f, 1], shares);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_wait_for_an_animator_ends_with_the_state_or_when_it_is_left()
    {
        var animator = SceneObject.Create("Figure").Add(new Animator(new Clip("wave", 10), new Clip("bow", 1)));
        var waving = new RoutineUtil.WaitForAnimator(animator);
        Host.Run(2);
        Assert.True(waving.KeepWaiting);

        animator.Play("bow");
        var bowing = new RoutineUtil.WaitForAnimator(animator);
        // The first wait belongs to the state that was playing when it was made, so leaving "wave"
        // ends it long before its 10 seconds.
        Assert.False(waving.KeepWaiting);
        Assert.Equal(1, Host.RunUntil(() => !bowing.KeepWaiting), tolerance: 0.04f);
    }

    IEnumerator<Wait> CountAround(Wait wait)
    {
        calls++;
        yield return wait;
        calls++;
    }

    sealed class Bell : Component
    {
        public bool Rang { get; private set; }

        public void Ring() => Rang = true;
    }
}
