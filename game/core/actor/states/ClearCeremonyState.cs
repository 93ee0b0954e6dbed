/// <summary>The stage is cleared: the camera stands still and the hero runs out of the view.</summary>
public sealed class ClearCeremonyState : ActorStateBase
{
    bool end;

    public override void Enter(object? data)
    {
        EventBus.Dispatch(GameEventType.OnClearCeremonyStart);
        end = false;
        StandUp();
    }

    public override void Update()
    {
        if (end)
            return;

        Advance(0, moveCam: false);
        end = IsCeremonyEnd();
        if (end)
            EventBus.Dispatch(GameEventType.OnClearCeremonyEnd);
    }

    public bool IsCeremonyEnd() => Owner.Pos.X >= Owner.ExitX;
}
