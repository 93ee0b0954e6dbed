namespace Korvo;

/// <summary>The base of the binders that jump to their first value and move to the later ones.</summary>
public abstract class BindTweened<T> : DataSetter<T>
{
    public float duration = 1;

    /// <summary>How large a change takes one <see cref="duration"/>; zero lets every change take that long.</summary>
    public float amountPerDuration;

    /// <summary>Zero is no limit.</summary>
    public float durationMin = 0.3f;

    /// <inheritdoc cref="durationMin"/>
    public float durationMax = 2.1f;

    protected bool isInited;

    protected float DurationOf(float change)
    {
        var seconds = duration * (amountPerDuration > 0 ? MathF.Abs(change) / amountPerDuration : 1);
        if (durationMin > 0)
            seconds = MathF.Max(durationMin, seconds);
        return durationMax > 0 ? MathF.Min(durationMax, seconds) : seconds;
    }
}
