/// <summary>A number that counts to its new value, frame by frame.</summary>
public sealed class NumberPlusActor : Component
{
    /// <summary>Seconds of rest at a pause point.</summary>
    public float DELAY = 0.5f;

    public float DEFAULT_DURATION = 0.8f;
    public Label lblNumber = null!;

    /// <summary>The sound of each step.</summary>
    public string? tick;

    float to, cur;
    Routine? counting;

    public float GetCurNumber() => cur;

    public void Init(float from) => SetNumberDirectly(to = cur = from);

    public void SetNumberDirectly(float num) => lblNumber.Number = (int)MathF.Round(num);

    /// <summary>Adds to the target. A count that still runs goes on towards the sum, and its callback is dropped.</summary>
    /// <param name="delayNums">Rising values at which a count upward rests.</param>
    public void Plus(float plusNum, float? duration = null, Action? onEnd = null, IEnumerable<int>? delayNums = null)
    {
        Stop();
        to += plusNum;
        var earlier = counting;
        var started = StartRoutine(Count(plusNum >= 0, duration ?? DEFAULT_DURATION, delayNums ?? [], onEnd));

        // A count that ends at once may have started the next one from its callback.
        if (counting == earlier)
            counting = started;
    }

    /// <summary>No callback follows.</summary>
    public void Stop() => counting?.Stop();

    IEnumerator<Wait> Count(bool upward, float duration, IEnumerable<int> delayNums, Action? onEnd)
    {
        while (cur != to && Time.Delta == 0)
            yield return Wait.NextFrame;

        var step = (to - cur) / MathF.Max(1, duration / Time.Delta);
        var pauses = new Queue<int>(upward ? delayNums.SkipWhile(point => point <= cur) : []);
        while (cur != to)
        {
            // A step too small for the number's precision would never arrive.
            var next = cur + step == cur || (!upward && cur < to) ? to : cur + step;
            var rests = pauses.TryPeek(out var pause) && next >= pause;
            next = rests ? pauses.Dequeue() : next;
            SetNumberDirectly(cur = upward ? MathF.Min(next, to) : next);
            if (tick is not null)
                AudioUtil.PlaySFX(tick);
            if (rests)
                yield return Wait.Seconds(DELAY);
            yield return Wait.NextFrame;
        }

        onEnd?.Invoke();
    }
}
