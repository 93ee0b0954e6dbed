namespace Korvo.Engine;

/// <summary>One run of the game, from a fresh process state to its end. A host feeds it input and steps its frames.</summary>
public sealed class GameLoop : IDisposable
{
    double physicsDebt;
    bool disposed;

    public GameLoop(Platform platform, Catalog catalog)
    {
        ProcessState.Reset();
        App.Start(platform, catalog);
        catalog.CheckRequired();
        Dice.Seed(platform.Seed);
        Prefs.Open(platform.DataFolder, catalog.PrefsCheck);
        Audio.Open(catalog, platform.Sound);
        if (catalog.FirstScene is { } scene)
        {
            Scenes.Load(scene);
            Scenes.AdvanceLoad();
        }
    }

    /// <summary>Going to the background cancels whatever is held. The host steps no frames meanwhile.</summary>
    public bool InBackground
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value)
                Input.CancelAll();
            Broadcast(value ? Hook.Background : Hook.Foreground);
            Prefs.SaveChanges();
        }
    }

    /// <summary>Keeps an input event for the next frame.</summary>
    public void Post(InputEvent happened)
    {
        if (!InBackground)
            Input.Queue(happened);
    }

    /// <summary>Runs one frame; none once the game has had to stop (<see cref="App.Failure"/>).</summary>
    /// <param name="seconds">The real time since the last frame.</param>
    /// <param name="draw">Draws the frame, when the host wants a picture.</param>
    public void Step(double seconds, Action? draw = null)
    {
        if (App.Failure is not null)
            return;

        Time.Advance(seconds);
        Audio.Advance(seconds);
        App.RunPosted();
        Input.BeginFrame();
        Scheduler.Run(Hook.Input);
        StepPhysics();
        Scheduler.BeginNewcomers();
        Scheduler.Run(Hook.Frame);
        Routine.ResumeAll(endOfFrame: false);
        TimedCall.CallDue();
        Tween.AdvanceAll();

        // What was created during this frame is set up before it is first drawn.
        Scheduler.BeginNewcomers();
        Scheduler.Run(Hook.Animate);
        Triggers.Report();
        Scheduler.BeginNewcomers();
        Scheduler.Run(Hook.LateFrame);
        Log.Guard(draw);
        Routine.ResumeAll(endOfFrame: true);
        Scheduler.DestroyDoomed();
        Scenes.AdvanceLoad();
        if (App.Failure is null)
            Prefs.SaveChanges();
    }

    /// <summary>Ends the game, and returns when the preferences are on disk. After a fault only what earlier frames
    /// saved is kept: the frame that found it may have changed values halfway.</summary>
    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        if (App.Failure is null)
        {
            Broadcast(Hook.Quit);
            Scenes.Unload(everything: true);
            Prefs.Close();
            Graphics.FinishKeeping();
        }
        else
        {
            Prefs.Abandon();
        }

        ProcessState.Reset();
    }

    static void Broadcast(Hook hook)
    {
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (component.IsActiveAndEnabled)
                component.Run(hook);
        }
    }

    void StepPhysics()
    {
        for (physicsDebt += Time.Delta; Time.PhysicsStep > 0 && physicsDebt >= Time.PhysicsStep; physicsDebt -= Time.PhysicsStep)
            Scheduler.Run(Hook.PhysicsStep);
        RigidBody.MoveAll();
    }
}
