/// <summary>Stands just before a zone's first balloon and tells the hero to move to the middle of the view.</summary>
public sealed class BalloonNoticeTrigger : Component
{
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Find<Actor>() is not null)
            EventBus.Dispatch(GameEventType.OnHitBalloonNoticeTrigger);
    }
}
