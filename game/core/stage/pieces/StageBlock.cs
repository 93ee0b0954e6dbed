/// <summary>A platform that carries the hero from above and lets it pass from any other side.</summary>
public sealed class StageBlock : StageObject
{
    /// <summary>How far below the top the hero's feet may be and still land, in world units.</summary>
    public float ACTOR_Y_CHECK_OFFSET = 0.04f;

    public bool IsOn()
    {
        var run = GlobalGameData.instance;
        return run.HasPlayer
            && !run.IsPlayerMovingUp
            && run.PlayerBoundRightX > boundsLeft
            && run.PlayerBottomPos.Y + ACTOR_Y_CHECK_OFFSET >= boundsTop;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        SceneObject.Tag = GameTags.Block;
        SceneObject.SetLayer(GameLayers.Block);
    }

    protected override void OnShow() => TurnOffTrigger();

    protected override void OnUpdate() => SetColliderActive(IsOn());
}
