/// <summary>After a continue the hero floats back in on a balloon, safe from obstacles for a while.</summary>
public sealed class ReviveState : ActorStateBase
{
    public const string BalloonPath = "Prefab/Mimo/Mimo_Balloon";

    /// <summary>The world height at which the float begins.</summary>
    const float FloatHeight = 2.26f;

    const float GravityShare = 0.005f;

    PlayTimer floating;
    SceneObject balloon = null!;

    public override void Enter(object? data)
    {
        AttachBalloon();
        Owner.PlayAni(HeroClips.Continue);
        MoveInfo.verticalSpeed = 0;
        EventBus.Dispatch(GameEventType.OnRevive);
        GameStatus.isOver = false;
        Owner.SetPos(Owner.Pos with { X = StartX((DeathState.Data)data!), Y = FloatHeight });
        Owner.StartSuperMode(Owner.SuperDuration);
        floating.Start(Owner, Owner.ReviveDuration, () =>
        {
            RunOn();
            EventBus.Dispatch(GameEventType.OnReviveToGameByTimeOut);
        });
    }

    public override void Exit()
    {
        floating.Stop();
        var released = balloon;
        released.Transform.SetParent(null);
        AnimationPlayer.Of(released).Play(HeroClips.BalloonUp, () => released.Active = false);
    }

    public override void Update()
    {
        if (GameStatus.paused)
            return;

        Fall(GravityShare);
        Advance(MoveInfo.verticalSpeed * JumpInfo.downScale);
    }

    protected override void OnPressBtn_Roll() => ChangeState(ActorStateName.ROLL);

    protected override void OnHitObstacle(Collider other) { }

    protected override void OnFall() { }

    protected override void OnOutOfScreen() { }

    void AttachBalloon() => balloon = Resources.Require<SceneObject>(BalloonPath).Clone(Owner.Transform);

    float StartX(DeathState.Data death)
    {
        if (Owner.IsOutOfScreen())
            return NotPastTheFinish(Owner.ReentryX);
        return death.deathType == DeathState.DeathType.obstacle ? death.deathPos.X : Owner.Pos.X;
    }

    /// <summary>The view may have scrolled beyond the finish, and a hero that skipped the line could never clear.</summary>
    float NotPastTheFinish(float x)
    {
        var finish = GlobalGameData.instance.GetGoalPos().X;
        return Owner.Pos.X < finish ? Math.Min(x, finish) : x;
    }
}
