namespace Pebbo.Desktop;

/// <summary>
/// Catches the faults that nothing else could handle, on any thread, so that the game stops as it does for a damaged
/// file: nothing more is saved, the fault is logged, the player is told, and the process exits with 1.
/// </summary>
public static unsafe class FatalFaults
{
    /// <summary>How long a thread that met a fault waits for the main thread to begin telling the player, before it
    /// tells them itself: the main thread may be the one that is stuck.</summary>
    static readonly TimeSpan MainThreadWait = TimeSpan.FromSeconds(5);

    static readonly ManualResetEventSlim Telling = new(), Told = new();
    static int mainThread;
    static Exception? first;

    /// <summary>The first fault that stopped the game; kept when the game's own state is put away.</summary>
    public static Exception? Stopped => Volatile.Read(ref first);

    /// <summary>From here on, a fault that no code catches stops the game; called on the main thread.</summary>
    public static void Watch()
    {
        mainThread = Environment.CurrentManagedThreadId;
        AppDomain.CurrentDomain.UnhandledException += (_, happened) => Uncaught(
            happened.ExceptionObject as Exception ?? new InvalidOperationException($"{happened.ExceptionObject}"));
        System.Threading.Tasks.TaskScheduler.UnobservedTaskException += (_, happened) =>
        {
            // The work whose fault nobody asked for was not needed to go on.
            happened.SetObserved();
            Log.Error($"A task on another thread failed: {happened.Exception.InnerException ?? happened.Exception}");
        };
    }

    /// <summary>Stops the game for a fault, from any thread, without waiting: the main thread closes the window and
    /// tells the player. The fault and where it was thrown are logged at once.</summary>
    public static void Stop(Exception fault)
    {
        // A damaged resource that the game stopped for was logged when it was found.
        var logged = ReferenceEquals(App.Failure, fault);
        if (Interlocked.CompareExchange(ref first, fault, null) is null && !logged)
            LogFile.Write($"Exception: {fault}");
        App.Fail(fault);

        // Wakes a game that sleeps in the background.
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        _ = SDL_PushEvent(&quit);
    }

    /// <summary>Tells the player why the game stops, once; from then on a fault on another thread leaves it to this.</summary>
    /// <returns>The code to exit with.</returns>
    public static int Tell(string message)
    {
        Telling.Set();
        FaultWindow.Show(message);
        Told.Set();
        return 1;
    }

    /// <summary>The runtime aborts the process when this returns, so the thread waits here for the main thread to tell
    /// the player, and then ends the process itself.</summary>
    static void Uncaught(Exception fault)
    {
        Stop(fault);
        if (Environment.CurrentManagedThreadId != mainThread && Telling.Wait(MainThreadWait))
        {
            Told.Wait();
            Environment.Exit(1);
        }

        Environment.Exit(Tell(FaultWindow.Words(fault)));
    }
}
