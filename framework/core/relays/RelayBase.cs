namespace Korvo.Relays;

/// <summary>An owner's list of listeners, called newest first without being copied.</summary>
/// <remarks>
/// During a dispatch a listener may add listeners or remove itself. Removing one that is still to be called makes
/// another be called twice, and removing more than the walk has passed ends the dispatch with an exception.
/// </remarks>
public abstract class RelayBase<TListener> : IRelayLinkBase<TListener> where TListener : Delegate
{
    static readonly IndexOutOfRangeException EXCEPTION_OUT_OF_RANGE = new(
        "Fewer listeners than expected. See guidelines in Relay on using RemoveListener and RemoveAll within Relay listeners.");

    readonly List<TListener> listeners = new(1);
    readonly List<TListener> listenersOnce = [];

    public uint listenerCount => (uint)listeners.Count;

    public uint oneTimeListenersCount => (uint)listenersOnce.Count;

    public bool Contains(TListener listener) => listeners.Contains(listener);

    public bool AddListener(TListener listener, bool allowDuplicates = false) => Add(listeners, listener, allowDuplicates);

    public IRelayBinding? BindListener(TListener listener, bool allowDuplicates = false) =>
        AddListener(listener, allowDuplicates) ? new RelayBinding<TListener>(this, listener, allowDuplicates, true) : null;

    public bool AddOnce(TListener listener, bool allowDuplicates = false) => Add(listenersOnce, listener, allowDuplicates);

    public bool RemoveListener(TListener listener) => listeners.Remove(listener);

    public bool RemoveOnce(TListener listener) => listenersOnce.Remove(listener);

    public void RemoveAll(bool removePersistentListeners = true, bool removeOneTimeListeners = true)
    {
        if (removePersistentListeners)
            listeners.Clear();
        if (removeOneTimeListeners)
            listenersOnce.Clear();
    }

    protected void CallListeners<TArguments>(TArguments arguments, Action<TListener, TArguments> call)
    {
        for (var i = listeners.Count - 1; i >= 0; i--)
        {
            if (i >= listeners.Count)
                throw EXCEPTION_OUT_OF_RANGE;

            if (listeners[i] is { } listener)
                call(listener, arguments);
            else
                listeners.RemoveAt(i);
        }

        for (var i = listenersOnce.Count - 1; i >= 0; i = Math.Min(i, listenersOnce.Count) - 1)
        {
            var listener = listenersOnce[i];
            listenersOnce.RemoveAt(i);
            if (listener != null)
                call(listener, arguments);
        }
    }

    static bool Add(List<TListener> list, TListener listener, bool allowDuplicates)
    {
        if (!allowDuplicates && list.Contains(listener))
            return false;

        list.Add(listener);
        return true;
    }
}
