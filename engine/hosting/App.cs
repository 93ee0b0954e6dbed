using System.Collections.Concurrent;

namespace Korvo.Engine;

/// <summary>The running application: its platform, its content and its main thread.</summary>
public static class App
{
    static readonly ConcurrentQueue<Action> Posted = [];
    static int mainThread;
    static ResourceException? fault;

    static App() => ProcessState.OnReset(() =>
    {
        Posted.Clear();
        (CurrentPlatform, Catalog, WantsToQuit, fault) = (null, new Catalog(), false, null);
    });

    public static Platform Platform => CurrentPlatform ?? throw new InvalidOperationException("No game is running.");

    /// <summary>The folder for all that the game stores.</summary>
    public static string DataFolder => Platform.DataFolder;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThread;

    public static bool WantsToQuit { get; private set; }

    /// <summary>Why the game had to stop: a resource that it cannot do without is missing or damaged. Once there is one,
    /// no frame runs and nothing more is saved.</summary>
    public static ResourceException? Fault => Volatile.Read(ref fault);

    internal static Platform? CurrentPlatform { get; private set; }

    internal static Catalog Catalog { get; private set; } = new();

    /// <summary>Asks the host to close after this frame.</summary>
    public static void Quit() => WantsToQuit = true;

    /// <summary>Stops the game for a resource that cannot be read, from any thread; the first such fault is kept.</summary>
    public static void Fail(ResourceException missing)
    {
        Interlocked.CompareExchange(ref fault, missing, null);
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
