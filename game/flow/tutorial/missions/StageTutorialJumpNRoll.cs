/// <summary>Asks for a roll in mid-air at full speed. It is disarmed whenever it is shown, until its owner arms it.</summary>
public sealed class StageTutorialJumpNRoll : StageTutorialMission
{
    public bool start;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        start = false;
    }

    protected override void OnGameEvent_NoParam(GameEventType e)
    {
        base.OnGameEvent_NoParam(e);
        if (e == GameEventType.OnPressBtn_Roll && IsStarted() && start && !actor.IsOnFlatformOrFloor())
            PlayAct_Success();
    }
}
