/// <summary>The hero dashes out of the view, on to the next stage.</summary>
public sealed class ClearExitState : ActorStateBase
{
    public override void Enter(object? data) => Owner.ActExit(() => EventBus.Dispatch(GameEventType.OnClearExitEnd));
}
