/// <summary>An enemy to practise on, which vanishes when it is struck.</summary>
public sealed class TutorialEnemy : Component
{
    /// <summary>
    /// Matches no enemy until Init, since the ids handed out count up from 0.
    /// </summary>
    int id = -1;

    public void Init(int enemyId)
    {
        id = enemyId;
        foreach (var weakPoint in FindAllBelow<ObstacleWeakPoint>())
            weakPoint.Set(id);
    }

    protected override void OnWake() => SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent);

    void OnGameEvent(GameEventType e, object param)
    {
        // The id test applies to both events, and param is cast only for them: a strike on enemy 5
        // leaves enemy 4 standing.
        if (e is GameEventType.OnDamageObstacle or GameEventType.OnDamageObstacleByRoll && (int)param == id)
            SceneObject.Active = false;
    }
}
