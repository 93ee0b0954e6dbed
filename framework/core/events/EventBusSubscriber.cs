namespace Korvo.EventBusSystem;

/// <summary>Carries the event bindings of its object and switches them all on or off.</summary>
public abstract class EventBusSubscriberBase : Component
{
    [Transient]
    OrderedDictionary<(object Tag, Delegate Callback), Action<bool>>? subscribeCallers;

    internal void SetSubscribeCaller<E>(object tag, Delegate onEvent)
    {
        subscribeCallers ??= [];
        subscribeCallers[(tag, onEvent)] = Switch;
        Switch(true);

        void Switch(bool active)
        {
            if (active)
                EventBusInternal.instance.Subscribe<E>(tag, onEvent, owner: this);
            else if (EventBusInternal.IsExistInstance())
                EventBusInternal.instance.Unsubscribe<E>(tag, onEvent);
        }
    }

    protected void SwitchAll(bool active)
    {
        for (var i = 0; i < subscribeCallers?.Count; i++)
            subscribeCallers.GetAt(i).Value(active);
    }
}

/// <summary>Keeps its bindings on the bus until it is destroyed.</summary>
public sealed class EventBusDestroySubscriber : EventBusSubscriberBase
{
    protected override void OnWake() => SwitchAll(true);

    protected override void OnDestroyed() => SwitchAll(false);
}

/// <summary>Keeps its bindings on the bus while it is enabled.</summary>
public sealed class EventBusDisableSubscriber : EventBusSubscriberBase
{
    protected override void OnEnabled() => SwitchAll(true);

    protected override void OnDisabled() => SwitchAll(false);
}
