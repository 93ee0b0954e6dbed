namespace Korvo;

/// <summary>Hosts the routines of all tasks, so that they outlive the objects and scenes that start them.</summary>
public sealed class TaskManager : SingletonMB<TaskManager>
{
    public static TaskState CreateTask(IEnumerator<Wait>? routine) => new(routine);

    /// <summary>A routine and the flags that steer it.</summary>
    public sealed class TaskState(IEnumerator<Wait>? routine)
    {
        bool stopped;

        /// <summary>Raised once at the end, with true when the task was stopped.</summary>
        public event Action<bool>? Finished;

        public bool Running { get; private set; }

        public bool Paused { get; set; }

        public void Start()
        {
            Running = true;
            instance.StartRoutine(CallWrapper());
        }

        public void Stop() => (stopped, Running) = (true, false);

        IEnumerator<Wait> CallWrapper()
        {
            while (Running)
            {
                if (Paused)
                    yield return Wait.NextFrame;
                else if (routine?.MoveNext() == true)
                    yield return routine.Current;
                else
                    Running = false;
            }
            Finished?.Invoke(stopped);
        }
    }
}
