/// <summary>An item that pops when it is touched.</summary>
public abstract class StageCoinBalloon : StageItem
{
    public const string IdleClip = "LAniBalloonIdle";
    public const string PopClip = "LAniBalloonPop";

    ClipPlayer animBalloon = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        animBalloon = Require<ClipPlayer>();
        ParticleSpawner.ReleaseLooping(SceneObject);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // A pooled balloon may have played its pop clip last, so the idle clip is started again.
        animBalloon.Play(IdleClip);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        base.OnTriggerEntered(other);
        // Follows the base's handling of the touch, and plays whichever collider entered.
        animBalloon.Play(PopClip);
    }
}
