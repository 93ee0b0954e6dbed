// Loaded by the runtime into the game's executable before it starts (DOTNET_STARTUP_HOOKS), to throw a fault that no
// code of the game catches: FAULT_ON names the thread ("thread", one of its own; "pool", one of the runtime's pool),
// FAULT_AFTER the milliseconds it waits first. The game knows nothing of it.
using System;
using System.Threading;

static class StartupHook
{
    static Timer? timer;

    public static void Initialize()
    {
        var after = int.Parse(Environment.GetEnvironmentVariable("FAULT_AFTER") ?? "3000");
        var onPool = Environment.GetEnvironmentVariable("FAULT_ON") == "pool";
        var fault = new InvalidOperationException($"A fault thrown on purpose on {(onPool ? "a pool thread" : "a thread of its own")}");
        if (onPool)
        {
            timer = new Timer(_ => throw fault, null, after, Timeout.Infinite);
            return;
        }

        new Thread(() =>
        {
            Thread.Sleep(after);
            throw fault;
        }).Start();
    }
}
