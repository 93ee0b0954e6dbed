/// <summary>The run is over, unless the player continues.</summary>
public sealed class DeathState : BeyondReachState
{
    const string ANI_NAME_DIE_OBSTACLE = HeroClips.Die;
    const string ANI_NAME_DIE_FALL = HeroClips.Die;

    /// <summary>How the hero died.</summary>
    public enum DeathType { normal, obstacle, fall, outOfScreen }

    public override void Enter(object? death)
    {
        EventBus.Dispatch(GameEventType.OnDeathStateEnter);
        GameStatus.isOver = true;
        Audio.Play(Sounds.Die);
        data = (Data)death!;
        if (data is { deathType: DeathType.obstacle, other: { } obstacle })
            HandleDeathObstacle(obstacle);
        else
            HandleDeathFall();
    }

    protected override void OnEndCountDown() => ChangeState(ActorStateName.REVIVE, data);

    void HandleDeathObstacle(Collider obstacle)
    {
        EventBus.Dispatch(GameEventType.OnDeathByObstacle);
        Owner.PlayEffectCrash(obstacle.Transform.Position);
        Owner.PlayAni(ANI_NAME_DIE_OBSTACLE);
        Owner.ActDeath(() => EventBus.Dispatch(GameEventType.OnDeath));
    }

    void HandleDeathFall()
    {
        Owner.PlayAni(ANI_NAME_DIE_FALL);
        EventBus.Dispatch(GameEventType.OnDeath);
    }

    /// <summary>A death: its kind and, for an obstacle, what was touched and where the hero was.</summary>
    public sealed record Data(DeathType deathType, Collider? other = null, Vector3 deathPos = default);
}
