namespace Korvo.Relays;

/// <summary>Stands in front of a relay, so that whoever holds it cannot cast its way to dispatching.</summary>
public abstract class RelayLinkBase<TListener>(RelayBase<TListener> relay) : IRelayLinkBase<TListener> where TListener : Delegate
{
    public uint listenerCount => relay.listenerCount;

    public uint oneTimeListenersCount => relay.oneTimeListenersCount;

    public bool Contains(TListener listener) => relay.Contains(listener);

    public bool AddListener(TListener listener, bool allowDuplicates = false) => relay.AddListener(listener, allowDuplicates);

    public IRelayBinding? BindListener(TListener listener, bool allowDuplicates = false) =>
        relay.BindListener(listener, allowDuplicates);

    public bool AddOnce(TListener listener, bool allowDuplicates = false) => relay.AddOnce(listener, allowDuplicates);

    public bool RemoveListener(TListener listener) => relay.RemoveListener(listener);

    public bool RemoveOnce(TListener listener) => relay.RemoveOnce(listener);

    public void RemoveAll(bool removePersistentListeners = true, bool removeOneTimeListeners = true) =>
        relay.RemoveAll(removePersistentListeners, removeOneTimeListeners);
}

/// <summary>The link of a relay without arguments.</summary>
public sealed class RelayLink(Relay relay) : RelayLinkBase<Action>(relay), IRelayLink;

/// <summary>The link of a relay with one argument.</summary>
public sealed class RelayLink<T>(Relay<T> relay) : RelayLinkBase<Action<T>>(relay), IRelayLink<T>;

/// <summary>The link of a relay with two arguments.</summary>
public sealed class RelayLink<T, U>(Relay<T, U> relay) : RelayLinkBase<Action<T, U>>(relay), IRelayLink<T, U>;

/// <summary>The link of a relay with three arguments.</summary>
public sealed class RelayLink<T, U, V>(Relay<T, U, V> relay) : RelayLinkBase<Action<T, U, V>>(relay), IRelayLink<T, U, V>;

/// <summary>The link of a relay with four arguments.</summary>
public sealed class RelayLink<T, U, V, W>(Relay<T, U, V, W> relay)
    : RelayLinkBase<Action<T, U, V, W>>(relay), IRelayLink<T, U, V, W>;
