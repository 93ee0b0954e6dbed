/// <summary>The line that the hero crosses to clear the stage.</summary>
public sealed class StageClearTrigger : StageObject
{
    const float Width = 0.5f;

    protected override void OnAwake()
    {
        base.OnAwake();
        var box = Require<BoxCollider>();
        box.Size = box.Size with { X = Width };
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Find<Actor>() is not null)
            EventBus.Dispatch(GameEventType.OnHitStageClearTrigger);
    }
}
