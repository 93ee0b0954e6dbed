using System.Collections;

namespace Korvo.Engine.Widgets;

/// <summary>An ordered list of callbacks that may be changed while it runs; a callback is listed at most once.</summary>
public sealed class CallbackList : IEnumerable<Action>
{
    // Replaced on every change, so that a run in progress keeps the array it began with.
    Entry[] entries = [];

    /// <summary>Appends a callback; a one-shot callback leaves the list just before it runs.</summary>
    public void Add(Action callback, bool oneShot = false)
    {
        if (!Contains(callback))
            entries = [.. entries, new Entry(callback, oneShot)];
    }

    /// <summary>Makes the callback the only one of the list; none empties the list.</summary>
    public void Set(Action? callback, bool oneShot = false) => entries = callback is null ? [] : [new Entry(callback, oneShot)];

    public void Remove(Action callback) => entries = Array.FindAll(entries, entry => entry.Callback != callback);

    public void Clear() => entries = [];

    public bool Contains(Action callback)
    {
        foreach (var entry in entries)
        {
            if (entry.Callback == callback)
                return true;
        }
        return false;
    }

    /// <summary>Runs the callbacks in order, but for those that an earlier one removes or adds.</summary>
    public void Invoke()
    {
        foreach (var (callback, oneShot) in entries)
        {
            if (!Contains(callback))
                continue;
            if (oneShot)
                Remove(callback);
            callback();
        }
    }

    public IEnumerator<Action> GetEnumerator() => entries.Select(entry => entry.Callback).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    sealed record Entry(Action Callback, bool OneShot);
}
