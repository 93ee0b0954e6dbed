using System.Collections.Concurrent;

namespace Korvo.Engine;

/// <summary>The running application: its platform, its content and its main thread.</summary>
public static class App
{
    static readonly ConcurrentQueue<Action> Posted = [];
    static int mainThread;
    static Exception? failure;

    static App() => ProcessState.OnReset(() =>
    {
        Posted.Clear();
        (CurrentPlatform, Catalog, WantsToQuit, failure) = (null, new Catalog(), false, null);
    });

    public static Platform Platform => CurrentPlatform ?? throw new InvalidOperationException("No game is running.");

    /// <summary>The folder for all that the game stores.</summary>
    public static string DataFolder => Platform.DataFolder;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThread;

    public static bool WantsToQuit { get; private set; }

    /// <summary>Why the game had to stop: a resource that it cannot do without is missing or damaged, or a fault that
    /// nothing could handle was thrown, on any thread. Once there is one, no frame runs and nothing more is saved.</summary>
    public static Exception? Failure => Volatile.Read(ref failure);

    /// <summary>The resource that the game had to stop for, if that is what it stopped for.</summary>
    public static ResourceException? Fault => Failure as ResourceException;

    internal static Platform? CurrentPlatform { get; private set; }

    internal static Catalog Catalog { get; private set; } = new();

    /// <summary>Asks the host to close after this frame.</summary>
    public static void Quit() => WantsToQuit = true;

    /// <summary>Stops the game, from any thread, for a resource that cannot be read or a fault that nothing could handle;
    /// the first reason is kept.</summary>
    public static void Fail(Exception reason)
    {
        Interlocked.CompareExchange(ref failure, reason, null);
        WantsToQuit = true;
    }

    /// <summary>Hands a call from any thread to the start of the next frame.</summary>
    public static void Post(Action call) => Posted.Enqueue(call);

    internal static void Start(Platform platform, Catalog catalog) =>
        (CurrentPlatform, Catalog, mainThread) = (platform, catalog, Environment.CurrentManagedThreadId);

    internal static void RunPosted()
    {
        while (Posted.TryDequeue(out var call))
            Log.Guard(call);
    }
}
