/// <summary>A state of the hero: turns queued game events into named handlers and gives each its usual reaction.</summary>
public abstract class ActorStateBase : FSMStateBase<Actor>
{
    /// <summary>Whether the hero has crossed the clear trigger; from then on it takes no more jumps or rolls.</summary>
    public bool IsCleared
    {
        get => Owner.IsCleared;
        set => Owner.IsCleared = value;
    }

    protected Actor.PlatformerControllerMovement MoveInfo => Owner.MoveInfo;
    protected Actor.PlatformerControllerJumping JumpInfo => Owner.JumpInfo;

    public override void OnGameEvent(GameEventType e, object param)
    {
        switch (e)
        {
            case GameEventType.OnHitCoin: OnHitCoin(param); break;
            case GameEventType.OnHitBigCoin: OnHitBigCoin(param); break;
            case GameEventType.OnHitGlimmet: OnHitGlimmet(param); break;
            case GameEventType.OnHitObstacle: OnHitObstacle((Collider)param); break;
        }
    }

    public override void OnGameEvent_NoParam(GameEventType e)
    {
        switch (e)
        {
            case GameEventType.GamePause: OnGamePause(); break;
            case GameEventType.GamePauseRelease: OnGamePauseRelease(); break;
            case GameEventType.StartNextStage: ChangeState(ActorStateName.CLEAR_EXIT); break;
            case GameEventType.OnEndCountDown: OnEndCountDown(); break;
            case GameEventType.OnPressBtn_Jump when !IsCleared: OnPressBtn_Jump(); break;
            case GameEventType.OnReleaseBtn_Jump when !IsCleared: OnReleaseBtn_Jump(); break;
            case GameEventType.OnPressingBtn_Jump when !IsCleared: OnPressingBtn_Jump(); break;
            case GameEventType.OnPressBtn_Roll when !IsCleared: OnPressBtn_Roll(); break;
            case GameEventType.OnReleaseBtn_Roll: OnReleaseBtn_Roll(); break;
            case GameEventType.OnHitStageClearTrigger: OnHitStageClearTrigger(); break;
            case GameEventType.OnFall: OnFall(); break;
            case GameEventType.OnOutOfScreen: OnOutOfScreen(); break;
            case GameEventType.OnTutorialEnd: ChangeState(ActorStateName.RUN); break;
        }
    }

    protected virtual void OnHitObstacle(Collider other)
    {
        if (!Owner.IsSuperMode())
            ChangeState(ActorStateName.DEATH, new DeathState.Data(DeathState.DeathType.obstacle, other, Owner.Pos));
    }

    protected virtual void OnFall() => ChangeState(ActorStateName.DEATH, new DeathState.Data(DeathState.DeathType.fall));

    protected virtual void OnOutOfScreen() =>
        ChangeState(ActorStateName.DEATH_READY, new DeathState.Data(DeathState.DeathType.outOfScreen));

    protected virtual void OnGamePause() => Owner.PauseAni();

    protected virtual void OnGamePauseRelease() => Owner.ResumeAni();

    protected virtual void OnEndCountDown() { }

    protected virtual void OnPressBtn_Jump() { }

    protected virtual void OnPressingBtn_Jump() { }

    protected virtual void OnReleaseBtn_Jump() { }

    protected virtual void OnPressBtn_Roll() { }

    protected virtual void OnReleaseBtn_Roll() { }

    protected virtual void OnHitCoin(object coin) => EventBus.Dispatch(GameEventType.OnGetCoin, coin);

    protected virtual void OnHitBigCoin(object coin) => EventBus.Dispatch(GameEventType.OnGetBigCoin, coin);

    protected virtual void OnHitGlimmet(object crystal) => EventBus.Dispatch(GameEventType.OnGetGlimmet, crystal);

    protected virtual void OnHitStageClearTrigger()
    {
        Log.Info("******OnHitStageClearTrigger***********");
        IsCleared = true;
        EventBus.Dispatch(GameEventType.OnStageClear);
    }

    /// <summary>Changes the height of the hero's body and keeps its feet where they are.</summary>
    protected void SetColliderHeight(float height)
    {
        var before = Owner.Height;
        Owner.SetHeight(height);
        Owner.SetCollCenter(Owner.CollCenter - Vector3.UnitY * ((before - Owner.Height) * 0.5f));
    }

    /// <summary>Puts the hero on its feet, at full height and in its running clip.</summary>
    protected void StandUp()
    {
        JumpInfo.downScale = JumpInfo.downScaleRun;
        MoveInfo.verticalSpeed = 0;
        Owner.PlayAni(HeroClips.Run);
        SetColliderHeight(Owner.OriginHeight);
    }

    /// <summary>Applies a share of one frame's gravity, up to the greatest falling speed.</summary>
    protected void Fall(float share = 1) => MoveInfo.verticalSpeed =
        MathF.Max(MoveInfo.verticalSpeed - MoveInfo.gravity * share * Time.SmoothDelta, -MoveInfo.maxFallSpeed);

    /// <summary>Takes this frame's step forward while rising or sinking at the given speed.</summary>
    protected void Advance(float verticalSpeed, bool moveCam = true)
    {
        Actor.UpdateSmoothedMovementDirection(MoveInfo, Owner.IsGrounded, Time.SmoothDelta);
        Owner.Move(verticalSpeed, moveCam);
    }

    /// <summary>A step that does not sink at a low edge, so that the hero rides up onto it.</summary>
    protected void AdvanceAlongGround() => Advance(Owner.IsOnEdgeOfFlatform() ? 0 : MoveInfo.verticalSpeed * JumpInfo.downScale);

    /// <summary>Bounces off an enemy when the hero is coming down on one.</summary>
    protected bool TryAttack(bool byRoll)
    {
        if (!Owner.CheckAttack(byRoll))
            return false;

        ChangeState(ActorStateName.ATTACK_JUMP, new AttackJumpState.Data(byRoll));
        return true;
    }

    protected void RunOn() => ChangeState(IsCleared ? ActorStateName.CLEAR_CEREMONY : ActorStateName.RUN);
}
