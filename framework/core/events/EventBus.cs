using static Korvo.EventBusSystem.EventBusInternal;

namespace Korvo.EventBusSystem;

/// <summary>The game-wide channel on which every subscriber of an event type hears all of its events.</summary>
/// <remarks>
/// Callbacks that take the event alone hear every dispatch and come first; those that take a parameter hear only dispatches
/// that have one. Subscribing and unsubscribing during a dispatch count from the next one.
/// </remarks>
public static class EventBus
{
    static EventBusInternal Bus => EventBusInternal.instance;

    public static void Dispatch<E>(E action, object? param = null) => Dispatch(DefaultTag, action, param);

    public static void Dispatch<E>(object tag, E action, object? param) => Bus.Dispatch(tag, action, param);

    public static void Subscribe<E>(Action<E> eventCallback) => Subscribe(DefaultTag, eventCallback);

    public static void Subscribe<E>(Action<E, object> eventCallback) => Subscribe(DefaultTag, eventCallback);

    public static void Subscribe<E>(object tag, Action<E> eventCallback) => Bus.Subscribe<E>(tag, eventCallback);

    public static void Subscribe<E>(object tag, Action<E, object> eventCallback) => Bus.Subscribe<E>(tag, eventCallback);

    public static void Unsubscribe<E>(Action<E> eventCallback) => Unsubscribe(DefaultTag, eventCallback);

    public static void Unsubscribe<E>(Action<E, object> eventCallback) => Unsubscribe(DefaultTag, eventCallback);

    public static void Unsubscribe<E>(object tag, Action<E> eventCallback) => Bus.Unsubscribe<E>(tag, eventCallback);

    public static void Unsubscribe<E>(object tag, Action<E, object> eventCallback) => Bus.Unsubscribe<E>(tag, eventCallback);

    /// <summary>Drops every subscription, as before a scene change.</summary>
    public static void Clear()
    {
        if (EventBusInternal.IsExistInstance())
            Bus.Clear();
    }
}
