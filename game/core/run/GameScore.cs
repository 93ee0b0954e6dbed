/// <summary>The score of the current run, raised by what the hero covers, touches and defeats.</summary>
public sealed class GameScore : SingletonMB2<GameScore>
{
    public int SCORE_DISTANCE = 10;
    public int SCORE_COIN = 100;
    public int SCORE_BIG_COIN = 1000;
    public int SCORE_GLIMMET = 3000;
    public int SCORE_ATTACK = 500;

    /// <summary>
    /// The distance already paid for, in the units that ChangeDistance carries.
    /// </summary>
    int curDistance;
    BoxedInt announced;

    public int Score { get; set; }

    public void Init() => SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent);

    /// <summary>
    /// The event carries the new total and not the amount added. The total is raised first, so
    /// Score and the parameter agree for a receiver.
    /// </summary>
    public void AddScore(int add, GameEventType incrEvent)
    {
        Score += add;
        EventBus.Dispatch(incrEvent, announced.Of(Score));
    }

    public void OnHitCoin() => AddScore(SCORE_COIN, GameEventType.OnIncrScoreByItem);

    public void OnHitBigCoin() => AddScore(SCORE_BIG_COIN, GameEventType.OnIncrScoreByItem);

    public void OnHitGlimmet() => AddScore(SCORE_GLIMMET, GameEventType.OnIncrScoreByItem);

    public void OnDamageObstacle() => AddScore(SCORE_ATTACK, GameEventType.OnIncrScoreByAttack);

    /// <summary>
    /// Pays for the difference to the last distance: going from 10 to 12 adds 20 points at the
    /// default rate, and falling back to 11 takes 10 away again. An unchanged distance adds 0 but
    /// is still announced.
    /// </summary>
    public void OnChangeDistance(int newDistance)
    {
        // Behind the starting point nothing is paid, and curDistance keeps its value for the
        // return.
        if (newDistance < 0)
            return;

        var gained = newDistance - curDistance;
        curDistance = newDistance;
        AddScore(SCORE_DISTANCE * gained, GameEventType.OnIncrScoreByDistance);
    }

    void OnGameEvent(GameEventType e, object param)
    {
        switch (e)
        {
            // The sender must box an int, since unboxing to another type throws; the other cases
            // ignore their parameter.
            case GameEventType.ChangeDistance: OnChangeDistance((int)param); break;
            case GameEventType.OnHitCoin: OnHitCoin(); break;
            case GameEventType.OnHitBigCoin: OnHitBigCoin(); break;
            case GameEventType.OnHitGlimmet: OnHitGlimmet(); break;
            case GameEventType.OnDamageObstacle or GameEventType.OnDamageObstacleByRoll: OnDamageObstacle(); break;
        }
    }
}
