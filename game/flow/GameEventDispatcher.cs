/// <summary>Lets a template or a clip send a game event.</summary>
public sealed class GameEventDispatcher : Component
{
    public void Dispatch(GameEventType e) => EventBus.Dispatch(e);
}
