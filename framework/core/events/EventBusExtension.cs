using static Korvo.EventBusSystem.EventBusInternal;

namespace Korvo.EventBusSystem;

/// <summary>Subscribes a callback at once, for as long as a scene object lives or is active.</summary>
/// <remarks>Clearing the bus ends a binding too, so an object that outlives its scene has to bind again.</remarks>
public static class EventBusExtension
{
    public static void BindUntilDestroy<E>(this SceneObject go, Action<E> onEvent, object? tag = null) =>
        go.GetOrAddComponent<EventBusDestroySubscriber>().SetSubscribeCaller<E>(tag ?? DefaultTag, onEvent);

    public static void BindUntilDestroy<E>(this SceneObject go, Action<E, object> onEvent, object? tag = null) =>
        go.GetOrAddComponent<EventBusDestroySubscriber>().SetSubscribeCaller<E>(tag ?? DefaultTag, onEvent);

    public static void BindUntilDisable<E>(this SceneObject go, Action<E> onEvent, object? tag = null) =>
        go.GetOrAddComponent<EventBusDisableSubscriber>().SetSubscribeCaller<E>(tag ?? DefaultTag, onEvent);

    public static void BindUntilDisable<E>(this SceneObject go, Action<E, object> onEvent, object? tag = null) =>
        go.GetOrAddComponent<EventBusDisableSubscriber>().SetSubscribeCaller<E>(tag ?? DefaultTag, onEvent);
}
