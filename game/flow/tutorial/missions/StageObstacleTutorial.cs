/// <summary>Obstacles that cannot kill: the first touch makes the hero blink. Showing it again brings its enemies back.</summary>
public sealed class StageObstacleTutorial : StageTutorialMission
{
    static int enemyIdBase;

    public List<TriggerObserver> obstacleTriggers = [];

    bool hit;

    static StageObstacleTutorial() => ProcessState.OnReset(() => enemyIdBase = 0);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        hit = false;
        foreach (var trigger in obstacleTriggers)
            trigger.onTriggerEnter = OnObstacleTrigger;
        foreach (var enemy in FindAllBelow<TutorialEnemy>(includeInactive: true))
        {
            enemy.SceneObject.Active = true;
            enemy.Init(enemyIdBase++);
        }
    }

    void OnObstacleTrigger(Collider hero)
    {
        if (hit)
            return;

        hit = true;
        EventBus.Dispatch(GameEventType.OnTutorialObstacleHit);
    }
}
