/// <summary>A state in which the run is lost, so that nothing the hero touches counts any more.</summary>
public abstract class BeyondReachState : ActorStateBase
{
    protected DeathState.Data data = null!;

    protected override void OnHitObstacle(Collider other) { }

    protected override void OnFall() { }

    protected override void OnOutOfScreen() { }

    protected override void OnHitCoin(object coin) { }

    protected override void OnHitBigCoin(object coin) { }

    protected override void OnHitGlimmet(object crystal) { }

    protected override void OnHitStageClearTrigger() { }
}
