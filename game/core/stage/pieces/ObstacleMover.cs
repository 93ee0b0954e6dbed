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
    /// <summary>
    /// Pause freezes both the step and the animation; defeated outlasts a pause and is cleared only
    /// when the component is enabled again.
    /// </summary>
    bool pause, defeated;

    /// <summary>The step of every frame; none until the move starts.</summary>
    Action? mover;

    public int GetID() => owner.ID;

    /// <summary>
    /// The event reaches every enabled mover, so each one picks out its own by the record's parent
    /// id.
    /// </summary>
    public void OnMoveTrigger(MoveTrigger.ExData move)
    {
        if (move.ParentID != GetID() || defeated)
            return;

        (speed, from, to) = (move.Speed, owner.OriginPos, owner.MoveTargetPos);
        SetDir();
        // The step is set only when the delay has run out, so the obstacle idles until then. If
        // that happens while held, the move waits for the release.
        delayedStart.Start(this, move.Delay, () =>
        {
            mover = move.MoveType == MoveTrigger.eMoveType.loop ? MoveLoop : MoveInfinity;
            PlayAniMove();
        });
    }

    public void OnDamageObstacle(int obstacleID)
    {
        if (obstacleID != GetID())
            return;

        // Set so that a later pause release or revival calls Hold(true) and a beaten obstacle
        // stays still; a start still pending is cancelled too.
        defeated = true;
        delayedStart.Stop();
        Hold(true);
    }

    /// <summary>A held mover stays frozen, and shows the state when it is let go.</summary>
    public void PlayAni(string aniName) => animator.Play(aniName);

    public void PlayAniIdle() => PlayAni(IdleState);

    public void PlayAniMove() => PlayAni(MoveState);

    public void PauseAni() => animator.Enabled = false;

    public void ResumeAni() => animator.Enabled = true;

    protected override void OnWake()
    {
        owner = Require<StageObstacle>();
        animator = FindBelow<Animator>() ?? throw new InvalidOperationException($"{this} has no animator.");
    }

    /// <summary>
    /// Clears what an earlier use left behind, since a pooled obstacle may have been moving or
    /// defeated when it was taken down.
    /// </summary>
    protected override void OnEnabled()
    {
        (mover, defeated) = (null, false);
        Hold(false);
        PlayAniIdle();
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
        if (!pause)
            mover?.Invoke();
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

    void Hold(bool held)
    {
        pause = held;
        if (held)
            PauseAni();
        else
            ResumeAni();
    }

    void SetDir()
    {
        moveDir = (to - from).Direction();
        Flip(moveDir);
    }

    /// <summary>The art faces left.</summary>
    void Flip(Vector3 dir) => owner.SetFlipX(dir.X >= 0);

    /// <summary>
    /// Checks no target, so used alone it carries the obstacle past it.
    /// </summary>
    void MoveInfinity() => Transform.Translate(moveDir * (speed * Time.Delta));

    void MoveLoop()
    {
        MoveInfinity();
        if (!CheckMoveEnd())
            return;

        // Snapping to the end drops the overshoot, so it cannot add up over the legs. Going from x
        // 10 to 4 and reaching 3.9, the obstacle is put at 4 and turns back towards 10.
        Transform.Position = to;
        (from, to) = (to, from);
        SetDir();
    }

    /// <summary>A leg ends at its end's x, or at its y when it goes straight up or down.</summary>
    bool CheckMoveEnd()
    {
        // Multiplying by the direction makes the sign the same for both ways: heading left to 4, x
        // 5 gives a negative value and x 3.9 a positive one, which ends the leg.
        var past = (Transform.Position - to) * moveDir;
        return (moveDir.X != 0 ? past.X : past.Y) >= 0;
    }
}
