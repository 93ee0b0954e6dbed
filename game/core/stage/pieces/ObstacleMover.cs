/// <summary>Moves its obstacle towards the record's target once the hero has entered the obstacle's trigger.</summary>
public sealed class ObstacleMover : Component
{
    public const string IdleState = "idle";
    public const string MoveState = "move";

    StageObstacle owner = null!;
    Animator animator = null!;
    PlayTimer delayedStart;
    Vector3 from, to, moveDir;
    float speed = 1;
    bool moving, loops, pause, defeated;

    public int GetID() => owner.ID;

    public void OnMoveTrigger(MoveTrigger.ExData move)
    {
        if (move.ParentID != GetID() || defeated)
            return;

        (speed, from, to) = (move.Speed, owner.OriginPos, owner.MoveTargetPos);
        SetDir();
        delayedStart.Start(this, move.Delay, () =>
        {
            (moving, loops) = (true, move.MoveType == MoveTrigger.eMoveType.loop);
            animator.Play(MoveState);
        });
    }

    public void OnDamageObstacle(int obstacleID)
    {
        if (obstacleID != GetID())
            return;

        defeated = true;
        delayedStart.Stop();
        Hold(true);
    }

    protected override void OnWake()
    {
        owner = Require<StageObstacle>();
        animator = FindBelow<Animator>() ?? throw new InvalidOperationException($"{this} has no animator.");
    }

    protected override void OnEnabled()
    {
        (moving, defeated) = (false, false);
        Hold(false);
        animator.Play(IdleState);
        EventBus.Subscribe<GameEventType>(OnGameEvent);
        EventBus.Subscribe<GameEventType>(OnGameEvent_NoParam);
    }

    protected override void OnDisabled()
    {
        delayedStart.Stop();
        EventBus.Unsubscribe<GameEventType>(OnGameEvent);
        EventBus.Unsubscribe<GameEventType>(OnGameEvent_NoParam);
    }

    protected override void OnFrame()
    {
        if (pause || !moving)
            return;

        Transform.Translate(moveDir * (speed * Time.Delta));
        if (loops && CheckMoveEnd())
        {
            Transform.Position = to;
            (from, to) = (to, from);
            SetDir();
        }
    }

    void OnGameEvent_NoParam(GameEventType e)
    {
        if (e is GameEventType.GamePause or GameEventType.OnDeath or GameEventType.OnDeathByObstacle)
            Hold(true);
        else if (e is GameEventType.GamePauseRelease or GameEventType.OnRevive)
            Hold(defeated);
    }

    void OnGameEvent(GameEventType e, object param)
    {
        if (e is GameEventType.OnDamageObstacle or GameEventType.OnDamageObstacleByRoll)
            OnDamageObstacle((int)param);
        else if (e == GameEventType.OnMoveTrigger)
            OnMoveTrigger((MoveTrigger.ExData)param);
    }

    void Hold(bool held) => (pause, animator.Enabled) = (held, !held);

    void SetDir()
    {
        moveDir = (to - from).Direction();

        // The art faces left.
        owner.SetFlipX(moveDir.X >= 0);
    }

    /// <summary>A leg ends at its end's x, or at its y when it goes straight up or down.</summary>
    bool CheckMoveEnd()
    {
        var past = (Transform.Position - to) * moveDir;
        return (moveDir.X != 0 ? past.X : past.Y) >= 0;
    }
}
