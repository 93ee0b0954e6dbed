namespace Korvo.Relays;

/// <summary>What a listener may do with a relay: everything but dispatch it.</summary>
public interface IRelayLinkBase<TListener> where TListener : Delegate
{
    uint listenerCount { get; }

    uint oneTimeListenersCount { get; }

    /// <summary>Looks among the persistent listeners only.</summary>
    bool Contains(TListener listener);

    /// <summary>False when refused as a duplicate.</summary>
    bool AddListener(TListener listener, bool allowDuplicates = false);

    /// <summary>Adds a listener that can be switched off and on again; none when refused as a duplicate.</summary>
    IRelayBinding? BindListener(TListener listener, bool allowDuplicates = false);

    /// <summary>Adds a listener that is removed when it is called.</summary>
    bool AddOnce(TListener listener, bool allowDuplicates = false);

    bool RemoveListener(TListener listener);

    bool RemoveOnce(TListener listener);

    void RemoveAll(bool removePersistentListeners = true, bool removeOneTimeListeners = true);
}

/// <summary>The listeners' side of a relay without arguments.</summary>
public interface IRelayLink : IRelayLinkBase<Action>;

/// <summary>The listeners' side of a relay with one argument.</summary>
public interface IRelayLink<T> : IRelayLinkBase<Action<T>>;

/// <summary>The listeners' side of a relay with two arguments.</summary>
public interface IRelayLink<T, U> : IRelayLinkBase<Action<T, U>>;

/// <summary>The listeners' side of a relay with three arguments.</summary>
public interface IRelayLink<T, U, V> : IRelayLinkBase<Action<T, U, V>>;

/// <summary>The listeners' side of a relay with four arguments.</summary>
public interface IRelayLink<T, U, V, W> : IRelayLinkBase<Action<T, U, V, W>>;
