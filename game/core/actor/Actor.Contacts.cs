public sealed partial class Actor
{
    readonly Collider[] struck = new Collider[1];

    public float GetAttackRadius() => 2 * CollRadius;

    /// <summary>The centre of the attack's sphere, which reaches down to the feet.</summary>
    public Vector3 GetAttackPos() => Pos + CollCenter + Vector3.UnitY * (GetAttackRadius() - Height * 0.5f);

    /// <summary>Strikes a weak point that the falling hero has reached, and puts the hero where the bounce starts.</summary>
    public bool CheckAttack(bool byRoll)
    {
        if (MoveInfo.verticalSpeed >= 0 || IsOnFlatformOrFloor())
            return false;

        var attackPos = GetAttackPos();
        if (Physics.OverlapSphere(attackPos, GetAttackRadius(), struck, GameLayers.WeakPointMask) == 0)
            return false;

        var weakPoint = struck[0];
        var underside = weakPoint.Bounds.Min.Y;
        if (attackPos.Y < underside)
            return false;

        var enemyID = weakPoint.Require<ObstacleWeakPoint>().OwnerID;
        Transform.SetPositionY(underside - GetAttackRadius());
        EventBus.Dispatch(GameEventType.OnHitWeakpoint, Pos);
        EventBus.Dispatch(byRoll ? GameEventType.OnDamageObstacleByRoll : GameEventType.OnDamageObstacle, enemyID);
        return true;
    }

    protected override void OnControllerHit(ControllerHit hit)
    {
        if (GameStatus.isOver)
            return;

        switch (hit.Collider.SceneObject.Tag)
        {
            case GameTags.Floor: EventBus.Dispatch(GameEventType.OnHitFloor, hit); break;
            case GameTags.Block: EventBus.Dispatch(GameEventType.OnHitFlatform, hit); break;
        }
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!GameStatus.isOver && other.SceneObject.Tag == GameTags.Obstacle)
            EventBus.Dispatch(GameEventType.OnHitObstacle, other);
    }
}
