using System.Runtime.InteropServices;

namespace Korvo.EventBusSystem;

/// <summary>The callbacks of one kind under one key, in calling order: a newcomer takes the place last vacated.</summary>
/// <remarks>A walk sees the set as it was when the walk began; the set is copied only when it is changed during one.</remarks>
sealed class SubscriberSet
{
    readonly Dictionary<Delegate, int> positions = [];
    readonly Stack<int> vacated = [];
    List<Subscriber> slots = [];
    int walks;

    /// <summary>A callback that is already there keeps its place and takes the new owner.</summary>
    public void Add(Delegate callback, SceneElement? owner)
    {
        DetachFromWalks();
        if (!positions.TryGetValue(callback, out var position) && !vacated.TryPop(out position))
        {
            position = slots.Count;
            slots.Add(default);
        }

        positions[callback] = position;
        slots[position] = new(callback, owner ?? callback.Target as SceneElement);
    }

    public void Remove(Delegate callback)
    {
        if (!positions.Remove(callback, out var position))
            return;

        DetachFromWalks();
        slots[position] = default;
        vacated.Push(position);
    }

    /// <summary>Calls all but those whose owner has been destroyed, with the parameter when there is one.</summary>
    public void Call<E>(E action, object? param)
    {
        var walked = slots;
        walks++;
        try
        {
            foreach (var (callback, owner) in CollectionsMarshal.AsSpan(walked))
            {
                if (callback == null || owner is { IsAlive: false })
                    continue;

                if (param == null)
                    ((Action<E>)callback)(action);
                else
                    ((Action<E, object>)callback)(action, param);
            }
        }
        finally
        {
            if (walked == slots)
                walks--;
        }
    }

    void DetachFromWalks()
    {
        if (walks > 0)
            (slots, walks) = ([.. slots], 0);
    }

    readonly record struct Subscriber(Delegate? Callback, SceneElement? Owner);
}
