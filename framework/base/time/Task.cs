namespace Korvo;

/// <summary>A routine that can be paused and stopped from outside, and that no scene change ends.</summary>
public sealed class Task
{
    readonly TaskManager.TaskState task;

    public Task(IEnumerator<Wait>? routine, bool autoStart = true)
    {
        task = TaskManager.CreateTask(routine);
        if (autoStart)
            Start();
    }

    /// <summary>Raised once at the end; for a stopped task with true, when the wait that it was in is over.</summary>
    public event Action<bool>? Finished
    {
        add => task.Finished += value;
        remove => task.Finished -= value;
    }

    public bool Running => task.Running;

    public bool Paused => task.Paused;

    /// <summary>Runs the first step inside this call.</summary>
    public void Start() => task.Start();

    public void Stop() => task.Stop();

    /// <summary>Holds the next step; a wait that has begun runs on.</summary>
    public void Pause() => task.Paused = true;

    public void Unpause() => task.Paused = false;
}
