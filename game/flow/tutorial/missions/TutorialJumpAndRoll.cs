/// <summary>Asks for a jump, slows the game to a standstill with the hero in the air, and waits there for the roll.</summary>
public sealed class TutorialJumpAndRoll : StageTutorialMission
{
    /// <summary>Seconds after which a held jump counts as done.</summary>
    public float jumpPressMaxTime = 0.5f;

    public float slowMotionSpeedFrom = 0.3f;
    public float slowMotionSpeedTo = 0.1f;

    /// <summary>In real seconds.</summary>
    public float slowMotionDuration = 0.5f;

    DateTime? jumpStartTime;
    Tween? slowMotion;

    /// <summary>Whether the explanation has been closed.</summary>
    public bool start { get; private set; }

    public bool successJump { get; private set; }

    public bool success { get; private set; }

    bool IsPressingJump => jumpStartTime is not null && !successJump;

    bool AwaitsRoll => successJump && !success;

    public override void Hide()
    {
        if (AwaitsRoll)
            RestoreTime();
        base.Hide();
    }

    protected override void OnGameEvent_NoParam(GameEventType e)
    {
        base.OnGameEvent_NoParam(e);
        if (!IsStarted())
            return;

        switch (e)
        {
            case GameEventType.OnClosePanelJumpAndRollDesc:
                start = true;
                EventBus.Dispatch(GameEventType.OnTutorialStartJumpAndRoll_1);
                break;
            case GameEventType.OnPressBtn_Jump when start: jumpStartTime = Time.UtcNow; break;
            case GameEventType.OnReleaseBtn_Jump when IsPressingJump: OnSuccessJump(); break;

            // The raw press, since the scene passes none on while the game stands still.
            case GameEventType.OnPressRoll when AwaitsRoll: OnPressRoll(); break;
        }
    }

    protected override void OnFrame()
    {
        if (IsPressingJump && Time.UtcNow - jumpStartTime >= TimeSpan.FromSeconds(jumpPressMaxTime))
            OnSuccessJump();
    }

    void OnSuccessJump()
    {
        successJump = true;
        slowMotion = Tween.Value(
            SceneObject, slowMotionSpeedFrom, slowMotionSpeedTo, slowMotionDuration, speed => Time.Scale = speed, Ease.OutExpo, Freeze);
        slowMotion.OnRealTime = true;
        PlayAct_SuccessStep();
        EventBus.Dispatch(GameEventType.OnTutorialStartJumpAndRoll_2);
    }

    static void Freeze()
    {
        Time.Scale = 1;
        EventBus.Dispatch(GameEventType.GamePause);
    }

    void RestoreTime()
    {
        slowMotion?.Stop();
        Time.Scale = 1;
        EventBus.Dispatch(GameEventType.GamePauseRelease);
    }

    void OnPressRoll()
    {
        RestoreTime();
        EventBus.Dispatch(GameEventType.OnPressBtn_Roll);
        success = true;
        PlayAct_Success();
    }
}
