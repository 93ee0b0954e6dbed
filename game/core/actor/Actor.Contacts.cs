public sealed partial class Actor
{
    /// <summary>
    /// With room for one collider, a strike hits one weak point even when several overlap, and the
    /// array is reused from check to check.
    /// </summary>
    readonly Collider[] struck = new Collider[1];

    // By the tag of what was touched.
    readonly Dictionary<string, Action<ControllerHit>> hitHandlers = [];
    readonly Dictionary<string, Action<Collider>> triggerHandlers = [];

    /// <summary>
    /// Twice the body's radius, so the strike reaches wider than the body itself.
    /// </summary>
    public float GetAttackRadius() => 2 * CollRadius;

    /// <summary>The centre of the attack's sphere, which reaches down to the feet.</summary>
    public Vector3 GetAttackPos() => Pos + CollCenter + Vector3.UnitY * (GetAttackRadius() - Height * 0.5f);

    /// <summary>Strikes a weak point that the falling hero has reached, and puts the hero where the bounce starts.</summary>
    public bool CheckAttack(bool byRoll)
    {
        // Only a hero in the air and on the way down can strike.
        if (MoveInfo.verticalSpeed >= 0 || IsOnFlatformOrFloor())
            return false;

        var attackPos = GetAttackPos();
        if (Physics.OverlapSphere(attackPos, GetAttackRadius(), struck, GameLayers.WeakPointMask) == 0)
            return false;

        var weakPoint = struck[0];
        var underside = weakPoint.Bounds.Min.Y;
        // The sphere's centre must be level with the underside or above it. With an underside at
        // 1.2, a centre at 1.1 is no strike though the sphere overlaps.
        if (attackPos.Y < underside)
            return false;

        var enemyID = weakPoint.Require<ObstacleWeakPoint>().OwnerID;
        // The hero is moved before the events go out, so listeners get the new position.
        Transform.SetPositionY(underside - GetAttackRadius());
        EventBus.Dispatch(GameEventType.OnHitWeakpoint, Pos);
        EventBus.Dispatch(byRoll ? GameEventType.OnDamageObstacleByRoll : GameEventType.OnDamageObstacle, enemyID);
        return true;
    }

    protected override void OnControllerHit(ControllerHit hit)
    {
        // Once the game is over contacts count for nothing, and a tag without a handler is
        // ignored.
        if (!GameStatus.isOver && hitHandlers.TryGetValue(hit.Collider.SceneObject.Tag, out var handle))
            handle(hit);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!GameStatus.isOver && triggerHandlers.TryGetValue(other.SceneObject.Tag, out var handle))
            handle(other);
    }

    static void OnHit_Floor(ControllerHit hit) => EventBus.Dispatch(GameEventType.OnHitFloor, hit);

    static void OnHit_Flatform(ControllerHit hit) => EventBus.Dispatch(GameEventType.OnHitFlatform, hit);

    /// <summary>
    /// Obstacles arrive as triggers, so this event carries a Collider where the floor and block
    /// events carry a ControllerHit.
    /// </summary>
    static void OnHit_Obstacle(Collider other) => EventBus.Dispatch(GameEventType.OnHitObstacle, other);

    void InitHitHandlers()
    {
        hitHandlers[GameTags.Floor] = OnHit_Floor;
        hitHandlers[GameTags.Block] = OnHit_Flatform;
    }

    void InitTriggerHandlers() => triggerHandlers[GameTags.Obstacle] = OnHit_Obstacle;
}
