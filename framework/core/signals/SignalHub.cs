using System.Collections;

namespace Korvo;

/// <summary>Keeps one signal of each type, in the order in which they were first asked for.</summary>
public sealed class SignalHub : IEnumerable<ISignal>
{
    readonly OrderedDictionary<Type, ISignal> signals = [];

    public T Get<T>() where T : ISignal, new() => (T)(signals.GetValueOrDefault(typeof(T)) ?? Bind<T>());

    public ISignal Bind<T>() where T : ISignal, new() => Bind(typeof(T));

    public ISignal Bind(Type signalType)
    {
        if (!signals.TryGetValue(signalType, out var signal))
            return signals[signalType] = (ISignal)Activator.CreateInstance(signalType)!;

        Log.Error($"Signal already registered for type {signalType.FullName}");
        return signal;
    }

    public ISignal? GetSignalByHash(string signalHash) => this.FirstOrDefault(signal => signal.Hash == signalHash);

    /// <summary>Reaches only a signal without arguments that has been registered already.</summary>
    public void AddListenerToHash(string signalHash, Action handler) =>
        (GetSignalByHash(signalHash) as ASignal)?.AddListener(handler);

    public void RemoveListenerFromHash(string signalHash, Action handler) =>
        (GetSignalByHash(signalHash) as ASignal)?.RemoveListener(handler);

    public IEnumerator<ISignal> GetEnumerator() => signals.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
