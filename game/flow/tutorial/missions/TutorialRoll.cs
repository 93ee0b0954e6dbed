/// <summary>Asks for a press of the roll button.</summary>
public sealed class TutorialRoll : StageTutorialMission
{
    public bool success { get; private set; }

    /// <summary>
    /// Subscribes before it announces itself; the announcement makes the panel pulse the roll
    /// button.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventBus.Dispatch(GameEventType.OnTutorialStartRoll);
    }

    /// <summary>
    /// The base call comes first, since it sets what IsStarted returns. Showing the mission again
    /// does not clear success.
    /// </summary>
    protected override void OnGameEvent_NoParam(GameEventType e)
    {
        base.OnGameEvent_NoParam(e);
        if (e != GameEventType.OnPressBtn_Roll || !IsStarted() || success)
            return;

        success = true;
        PlayAct_Success();
    }
}
