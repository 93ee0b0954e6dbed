/// <summary>A mission that judges how long the jump button was held, by the wall clock.</summary>
public abstract class TutorialJump : StageTutorialMission
{
    /// <summary>How many wrong presses make one reported failure.</summary>
    public int failCount = 1;

    /// <summary>The seconds that tell a tap from a hold.</summary>
    public float jumpPressDuration = 0.1f;

    DateTime? pressStartTime;
    int curFailCount;

    public bool success { get; private set; }

    protected abstract bool IsSuccess(float heldSeconds);

    protected override void OnGameEvent_NoParam(GameEventType e)
    {
        base.OnGameEvent_NoParam(e);
        if (!IsStarted() || success)
            return;

        if (e == GameEventType.OnPressBtn_Jump)
            OnPressJump();
        else if (e == GameEventType.OnReleaseBtn_Jump)
            OnReleaseJump();
    }

    void OnPressJump()
    {
        pressStartTime = Time.LocalNow;
        Log.Info($"start time: {pressStartTime}");
    }

    void OnReleaseJump()
    {
        // A press from before the mission began has no length to judge.
        if (Time.LocalNow - pressStartTime is not { } held)
            return;

        Log.Info($"end time: {Time.LocalNow.TimeOfDay.TotalSeconds}");
        success = IsSuccess((float)held.TotalSeconds);
        if (success)
        {
            PlayAct_Success();
        }
        else if (++curFailCount >= failCount)
        {
            curFailCount = 0;
            EventBus.Dispatch(GameEventType.OnTutorialMissionFail);
        }
    }
}
