/// <summary>Asks for a stomp; every enemy that is struck counts, from the moment the mission is shown.</summary>
public sealed class StageTutorialAttack : StageTutorialMission
{
    protected override void OnGameEvent_NoParam(GameEventType e)
    {
        if (e is GameEventType.OnDamageObstacle or GameEventType.OnDamageObstacleByRoll)
            PlayAct_Success();
    }
}
