/// <summary>The hero runs along the ground, and falls where the ground ends.</summary>
public sealed class RunState : ActorStateBase
{
    public override void Enter(object? data)
    {
        Owner.PlayEffect(Actor.EffectType.Run);
        StandUp();
    }

    public override void Exit() => Owner.StopEffect(Actor.EffectType.Run);

    public override void Update()
    {
        if (GameStatus.paused)
            return;

        // Clearing the speed while there is ground keeps what an earlier fall left from being
        // carried into the next drop.
        if (Owner.IsOnFlatformOrFloor())
            MoveInfo.verticalSpeed = 0;
        else
            Fall();
        AdvanceAlongGround();

        // A cleared stage wins over an attack, so no attack is tried on the update that starts the
        // ceremony.
        if (IsCleared)
            ChangeState(ActorStateName.CLEAR_CEREMONY);
        else
            TryAttack(byRoll: false);
    }

    protected override void OnPressBtn_Jump()
    {
        // Without a jump platform or a platform edge under the hero, the press does nothing.
        if (Owner.InOnJumpFlatform() || Owner.IsOnEdgeOfFlatform())
            ChangeState(ActorStateName.JUMP);
    }

    protected override void OnPressBtn_Roll() => ChangeState(ActorStateName.ROLL);
}
