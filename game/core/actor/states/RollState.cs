/// <summary>The hero rolls at half its height while the button is held; in the air the roll is a dive.</summary>
public sealed class RollState : ActorStateBase
{
    /// <summary>Seconds between the end of the roll and standing up, in which a jump still follows straight on.</summary>
    const float ROLL_CANCEL_DELAY = 0.05f;

    PlayTimer ending;
    /// <summary>
    /// The two hit flags let each kind of landing be announced once per roll; wasInAir limits both
    /// to rolls that began as a dive.
    /// </summary>
    bool isBtnPressed, isEnding, hitFloor, hitFlatform, wasInAir;
    float rollDurationBeforePause;

    public override void Enter(object? data)
    {
        (isBtnPressed, isEnding, hitFloor, hitFlatform) = (true, false, false, false);
        wasInAir = Owner.IsInAir();
        Owner.PlayEffect(Actor.EffectType.RollTrail);
        Owner.PlayEffect(Actor.EffectType.Roll, once: true);
        Owner.PlayAni(HeroClips.Roll);
        Owner.DidRoll();
        // Scaled from the running height, not the current one, because a jump has already
        // shortened the body.
        SetColliderHeight(Owner.OriginHeight * Owner.RollInfo.collHeightScale);
        EventBus.Dispatch(GameEventType.OnStartRoll, Owner.Pos);
    }

    public override void Exit()
    {
        Owner.StopEffect(Actor.EffectType.RollTrail);
        Owner.StopEffect(Actor.EffectType.Roll);
        Owner.RollInfo.rolling = false;
        // A roll left for a jump within the ending delay would otherwise be pulled back into
        // running by RunOn.
        StopCheckingRunState();
    }

    public override void Update()
    {
        if (GameStatus.paused)
            return;

        if (!Owner.IsGrounded)
            Fall();
        AdvanceAlongGround();

        if (Owner.IsOnFlatformOrFloor())
            EventBus.Dispatch(GameEventType.OnRollingOnFlatform);
        // A strike moves on to the attack jump, so the ending timer must not be started as well.
        if (!TryAttack(byRoll: true))
            CheckRunState();
    }

    public override void OnGameEvent(GameEventType e, object param)
    {
        base.OnGameEvent(e, param);
        if (e == GameEventType.OnHitFlatform)
            OnHitFlatform();
        else if (e == GameEventType.OnHitFloor)
            OnHitFloor();
    }

    protected override void OnGamePause()
    {
        base.OnGamePause();
        // Time rolled so far. A roll begun at 10 and paused at 10.3 stores 0.3; released at 15, it
        // gets a start time of 14.7, so the pause does not count.
        rollDurationBeforePause = Time.Now - Owner.RollInfo.lastTime;
    }

    protected override void OnGamePauseRelease()
    {
        base.OnGamePauseRelease();
        Owner.RollInfo.lastTime = Time.Now - rollDurationBeforePause;
    }

    protected override void OnPressBtn_Jump()
    {
        // The low edge counts too, since the ground probes may miss while the hero rides up a
        // step.
        if (Owner.IsOnFlatformOrFloor() || Owner.IsOnEdgeOfFlatform())
            ChangeState(ActorStateName.JUMP);
    }

    /// <summary>
    /// A jump button held through a dive takes off as soon as the ground is in reach.
    /// </summary>
    protected override void OnPressingBtn_Jump() => OnPressBtn_Jump();

    protected override void OnReleaseBtn_Roll()
    {
        isBtnPressed = false;
        // Released in the air, this does nothing yet; Update asks again every frame and ends the
        // roll after landing.
        CheckRunState();
    }

    void CheckRunState()
    {
        // Once the stage is cleared, a held button no longer prolongs the roll.
        if (isEnding || !Owner.IsGrounded || (isBtnPressed && !IsCleared))
            return;

        isEnding = true;
        ending.Start(Owner, ROLL_CANCEL_DELAY, RunOn);
    }

    void StopCheckingRunState() => ending.Stop();

    void OnHitFloor()
    {
        if (!wasInAir || hitFloor)
            return;

        hitFloor = true;
        Owner.ShakeCamera();
        EventBus.Dispatch(GameEventType.OnHitFloorRolling, Owner.Pos);
    }

    void OnHitFlatform()
    {
        if (!wasInAir || hitFlatform)
            return;

        hitFlatform = true;
        EventBus.Dispatch(GameEventType.OnHitFlatformRolling, Owner.Pos);
    }
}
