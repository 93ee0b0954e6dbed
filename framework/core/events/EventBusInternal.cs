/*
 * Routes an event to the callbacks stored under its tag and static type. Subscribing picks a table
 * by the callback's shape and makes the key's set on first use; a dispatch walks the event-only
 * set, then, given a parameter, the other. The sets handle calling order and dead owners.
 */
namespace Korvo.EventBusSystem;

/// <summary>The subscriber tables behind <see cref="EventBus"/>.</summary>
public sealed class EventBusInternal : SingletonMB<EventBusInternal>
{
    public const string DefaultTag = "default";

    readonly Dictionary<DictionaryKey, SubscriberSet> eventObservers = [];
    readonly Dictionary<DictionaryKey, SubscriberSet> eventWithParamObservers = [];

    public void Dispatch<E>(object tag, E action, object? param)
    {
        var key = DictionaryKey.Of<E>(tag);
        var observers = eventObservers.GetValueOrDefault(key);
        // Null selects the one-argument call; this table holds Action<E>, so the two-argument cast
        // would fail.
        observers?.Call(action, param: null);

        // Looked up only now: what the first kind did to the second already counts.
        if (param != null && eventWithParamObservers.TryGetValue(key, out var withParam))
        {
            withParam.Call(action, param);
        }
        else if (observers == null)
        {
            // A set emptied by unsubscribing stays in its table and still counts as found, so it
            // keeps this warning quiet.
            var text = $"EventBus.Dispatch failed to send: (tag:{tag}, action:{action}, param:{param})";
            KorvoLog.Warning(nameof(EventBusInternal), text, method: "OnValueChanged");
        }
    }

    public void Clear()
    {
        // A dispatch under way holds its current set and still finishes walking it.
        eventObservers.Clear();
        eventWithParamObservers.Clear();
    }

    /// <summary>Adds a callback of either kind, which is silent once its owner, by default its target, is destroyed.</summary>
    internal void Subscribe<E>(object tag, Delegate callback, SceneElement? owner = null)
    {
        var (table, key) = (TableFor<E>(callback), DictionaryKey.Of<E>(tag));
        if (!table.TryGetValue(key, out var set))
            table[key] = set = new();
        set.Add(callback, owner);
    }

    internal void Unsubscribe<E>(object tag, Delegate callback) =>
        TableFor<E>(callback).GetValueOrDefault(DictionaryKey.Of<E>(tag))?.Remove(callback);

    Dictionary<DictionaryKey, SubscriberSet> TableFor<E>(Delegate callback) =>
        callback is Action<E> ? eventObservers : eventWithParamObservers;

    readonly record struct DictionaryKey(object tag, Type type)
    {
        /// <summary>
        /// An event dispatched as its base type misses subscribers of the derived type.
        /// </summary>
        public static DictionaryKey Of<E>(object tag) => new(tag ?? throw new ArgumentNullException(nameof(tag)), typeof(E));
    }
}
