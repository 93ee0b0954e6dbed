namespace Korvo.Relays;

/// <summary>The switch of one persistent listener.</summary>
public interface IRelayBinding
{
    bool enabled { get; }

    bool allowDuplicates { get; set; }

    uint listenerCount { get; }

    /// <summary>False when nothing changed.</summary>
    bool Enable(bool enable);
}

/// <summary>Takes a listener off its relay and puts it back as the newest.</summary>
public sealed class RelayBinding<TListener>(
    IRelayLinkBase<TListener> relay, TListener listener, bool allowDuplicates, bool isEnabled) : IRelayBinding
    where TListener : Delegate
{
    public IRelayLinkBase<TListener> relay { get; set; } = relay;
    public TListener listener { get; set; } = listener;
    public bool allowDuplicates { get; set; } = allowDuplicates;
    public bool enabled { get; set; } = isEnabled;

    public uint listenerCount => relay.listenerCount;

    public bool Enable(bool enable)
    {
        if (enable == enabled)
            return false;

        var changed = enable ? relay.AddListener(listener, allowDuplicates) : relay.RemoveListener(listener);
        if (changed)
            enabled = enable;
        return changed;
    }
}
