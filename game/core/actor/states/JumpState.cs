/// <summary>A jump that rises for as long as the button is held, up to a limit, and hangs a moment at its top.</summary>
public class JumpState : ActorStateBase
{
    /// <summary>The button was pressed just before the landing, so the landing is the next take-off.</summary>
    protected bool jumpAgain;

    bool downAni;

    protected bool IsAboutToLand => MoveInfo.verticalSpeed < 0 && Owner.IsJumpAgainHeight();

    public override void Enter(object? data)
    {
        (jumpAgain, downAni) = (false, false);
        MoveInfo.inAirVelocity = Vector3.Zero;
        JumpInfo.downScale = JumpInfo.downScaleRun;
        JumpInfo.isPressed = true;
        Owner.PlayAni(GetStartAniName());
        Owner.DidJump();
        SetColliderHeight(Owner.OriginHeight - Owner.CollRadius);
        EventBus.Dispatch(GameEventType.OnJumpStart, Owner.Pos);
    }

    public override void Exit() => (JumpInfo.isPressed, JumpInfo.jumping) = (false, false);

    public override void Update()
    {
        if (GameStatus.paused)
            return;

        if (JumpInfo.reachTime < 0 && MoveInfo.verticalSpeed <= 0)
            JumpInfo.reachTime = Time.Now;
        if (Actor.CanApplyGravityWhenJumping(MoveInfo, JumpInfo, Time.Now, Owner.Pos.Y))
            Fall();

        var verticalSpeed = Actor.CalcVerticalSpeed(MoveInfo, JumpInfo);
        if (verticalSpeed < 0 && !downAni)
        {
            Owner.PlayAni(HeroClips.JumpDown);
            downAni = true;
        }

        Advance(verticalSpeed);
        if (TryAttack(byRoll: false) || !Owner.IsGrounded)
            return;

        if (jumpAgain && !IsCleared)
            ChangeState(ActorStateName.JUMP);
        else
            RunOn();
    }

    protected virtual string GetStartAniName() => HeroClips.JumpUp;

    protected override void OnPressBtn_Jump() => jumpAgain |= !JumpInfo.isPressed && IsAboutToLand;

    protected override void OnReleaseBtn_Jump() => (JumpInfo.isPressed, jumpAgain) = (false, false);

    protected override void OnPressBtn_Roll() => ChangeState(ActorStateName.ROLL);
}
