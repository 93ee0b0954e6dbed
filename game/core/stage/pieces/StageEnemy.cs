/// <summary>An obstacle that the hero defeats by coming down on it: squashed on the ground, flung away in the air.</summary>
public sealed class StageEnemy : StageObstacle
{
    public const string PivotName = "Pivot";

    const float SquashSeconds = 0.05f;

    /// <summary>Degrees a second; clockwise.</summary>
    const float SpinSpeed = -1800;

    /// <summary>Five units, ahead and down at sixty degrees.</summary>
    static readonly Vector3 Fling = new(2.5f, -4.330127f, 0);

    public EnemyType enemyType = EnemyType.Land;

    TweenScale tweenScale = null!;
    Transform pivot = null!;
    List<ObstacleWeakPoint> weakPoints = [];

    /// <summary>Where an enemy lives, which decides how it is defeated.</summary>
    public enum EnemyType { Air, Land }

    /// <summary>
    /// Undoes an earlier defeat for the next use: the squashed scale, the running tween, the spun
    /// pivot and the disabled weak points. The scale becomes one whatever the base call set.
    /// </summary>
    public override void Init(Data record)
    {
        base.Init(record);
        Transform.LocalScale = Vector3.One;
        tweenScale.Enabled = false;
        pivot.Rotation = Quaternion.Identity;
        // Inactive ones must be included, because a defeat switches them off and a reused enemy
        // would otherwise never get them back.
        weakPoints = FindAllBelow<ObstacleWeakPoint>(includeInactive: true);
        foreach (var weakPoint in weakPoints)
        {
            weakPoint.SceneObject.Active = true;
            weakPoint.Set(ID);
        }
    }

    public void OnDamageObstacle(int obstacleID, bool byRoll)
    {
        // Damage events carry only an id and reach other enemies too.
        if (obstacleID != ID)
            return;

        // Contacts are switched off before the death plays, so the dying body does not go on
        // colliding.
        TurnOffCollider();
        TurnOffWeakPoints();
        if (enemyType == EnemyType.Land)
            ActDeath(byRoll);
        else
            ActDeathInAir(byRoll);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        tweenScale = SceneObject.Add(new TweenScale { Duration = SquashSeconds, Enabled = false });
        pivot = Transform.FindChild(PivotName) ?? throw new InvalidOperationException($"{this} has no child \"{PivotName}\".");
    }

    protected override void OnGameEvent(GameEventType e, object param)
    {
        if (e is GameEventType.OnDamageObstacle or GameEventType.OnDamageObstacleByRoll)
            OnDamageObstacle((int)param, byRoll: e == GameEventType.OnDamageObstacleByRoll);
    }

    void TurnOffWeakPoints() => weakPoints.ForEach(weakPoint => weakPoint.SceneObject.Active = false);

    void ActDeath(bool byRoll)
    {
        var scale = tweenScale.from = Transform.LocalScale;
        // Width is multiplied but height is absolute: from scale one, a roll gives 1.6 by 0.25 and
        // a plain landing 1.2 by 0.6.
        tweenScale.to = byRoll ? new Vector3(scale.X * 1.6f, 0.25f, 1) : new Vector3(scale.X * 1.2f, 0.6f, 1);
        tweenScale.Restart();
    }

    void ActDeathInAir(bool byRoll)
    {
        StartRoutine(Rotation());
        // Over the five units of the fling, speed 5 takes about one second and speed 2 about two
        // and a half.
        Tween.MoveAtSpeed(Transform, Transform.Position + Fling, byRoll ? 5 : 2, Ease.OutSine);
    }

    /// <summary>
    /// Has no end of its own. Only the pivot turns, five times a second, so the spin does not
    /// disturb the tween that moves the enemy itself.
    /// </summary>
    IEnumerator<Wait> Rotation()
    {
        while (true)
        {
            pivot.Rotate(Vector3.UnitZ * (SpinSpeed * Time.Delta));
            yield return Wait.NextFrame;
        }
    }
}
