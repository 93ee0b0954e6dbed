namespace Korvo;

/// <summary>The signals of the process.</summary>
public static class Signal
{
    static SignalHub hub = new();

    static Signal() => ProcessState.OnReset(() => hub = new());

    public static T Get<T>() where T : ISignal, new() => hub.Get<T>();

    public static void AddListenerToHash(string signalHash, Action handler) => hub.AddListenerToHash(signalHash, handler);

    public static void RemoveListenerFromHash(string signalHash, Action handler) =>
        hub.RemoveListenerFromHash(signalHash, handler);
}
