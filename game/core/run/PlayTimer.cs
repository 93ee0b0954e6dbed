/// <summary>A call after some seconds of play: a pause holds it, and it ends with its owner.</summary>
public struct PlayTimer
{
    Routine? waiting;

    /// <summary>Begins the wait, in place of one that is pending.</summary>
    public void Start(Component owner, float seconds, Action call)
    {
        Stop();
        waiting = owner.StartRoutine(CallAfter(seconds, call));
    }

    public readonly void Stop() => waiting?.Stop();

    static IEnumerator<Wait> CallAfter(float seconds, Action call)
    {
        // Three frames of a sixtieth must count as 0.05 s, however they round.
        const float Rounding = 1e-4f;

        while (seconds > Rounding)
        {
            yield return Wait.NextFrame;
            if (!GameStatus.paused)
                seconds -= Time.Delta;
        }

        call();
    }
}
