public sealed partial class Actor
{
    const float TutorialBlinkSeconds = 1;

    /// <summary>
    /// PutOn refills this with the costume's renderers, inactive ones included, so that blinking
    /// reaches parts not yet shown.
    /// </summary>
    List<SpriteRenderer> bodyRenderers = [];
    Routine? blinking;
    PlayTimer superTime;
    bool superMode;

    /// <summary>Whether obstacles are harmless just now; falls and the edge of the view are not.</summary>
    public bool IsSuperMode() => superMode;

    /// <summary>
    /// Obstacle hits are ignored until the timer calls EndSuperMode, `duration` seconds later.
    /// </summary>
    public void StartSuperMode(float duration)
    {
        superMode = true;
        PlayBlinkAct();
        superTime.Start(this, duration, EndSuperMode);
    }

    public void EndSuperMode()
    {
        StopBlinkAct();
        superMode = false;
        pivot.Active = true;
    }

    public void PlayBlinkAct()
    {
        // Only one blink routine may run; a second would overwrite the alpha out of step with the
        // first.
        StopBlinkAct();
        blinking = StartRoutine(ActBlink());
    }

    public void StopBlinkAct()
    {
        blinking?.Stop();
        // The routine may be stopped in its hidden half, which would leave the hero invisible.
        Show();
    }

    public void Show() => SetAlpha(1);

    public void Hide() => SetAlpha(0);

    /// <summary>A crash that costs nothing: the hero blinks and runs on.</summary>
    void OnTutorialObstacleHit()
    {
        PlayEffectCrash(Pos + Vector3.UnitY * Height);
        PlayBlinkAct();
        CallAfter(TutorialBlinkSeconds, StopBlinkAct);
    }

    /// <summary>
    /// Endless until stopped: 50 ms hidden, then 50 ms shown, a cycle of about 0.1 s.
    /// </summary>
    IEnumerator<Wait> ActBlink()
    {
        while (true)
        {
            yield return RoutineUtil.waitForMilliseconds50;
            Show();
            yield return RoutineUtil.waitForMilliseconds50;
            Hide();
        }
    }

    void SetAlpha(float alpha)
    {
        foreach (var renderer in bodyRenderers)
            renderer.Color = renderer.Color with { A = alpha };
    }
}
