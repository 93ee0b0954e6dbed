/// <summary>Lets the player feel jumps, stomps, crashes and the rumble of a roll.</summary>
public sealed class GameVibration : SingletonMB2<GameVibration>
{
    const float RumbleInterval = 0.1f;

    /// <summary>
    /// The game time before which a further roll pulse is dropped.
    /// </summary>
    float nextRumble;

    public void Init() => SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent_NoParam);

    /// <summary>
    /// Thins out a call that may come in every frame: after a pulse at 2.0 s, calls are ignored
    /// until 2.1 s, which is about six frames at 60 a second.
    /// </summary>
    public void PlayRollVibration()
    {
        if (Time.Now < nextRumble)
            return;

        VibrationControl.Vibrate(VibrationStyle.LIGHT);
        nextRumble = Time.Now + RumbleInterval;
    }

    void OnGameEvent_NoParam(GameEventType e)
    {
        // Only the roll is rate-limited; the other pulses play at once and leave nextRumble
        // untouched.
        switch (e)
        {
            case GameEventType.OnJumpStart: VibrationControl.Vibrate(VibrationStyle.LIGHT); break;
            case GameEventType.OnHitWeakpoint: VibrationControl.Vibrate(VibrationStyle.SUCCESS); break;
            case GameEventType.OnDeathByObstacle: VibrationControl.Vibrate(VibrationStyle.FAILURE); break;
            case GameEventType.OnRollingOnFlatform: PlayRollVibration(); break;
        }
    }
}
