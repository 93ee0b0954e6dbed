namespace Korvo.Engine;

/// <summary>How a change is spread over its time.</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class EaseCurves
{
    const float Overshoot = 1.70158f;

    /// <summary>The share of the change that is done at a share of the time: 0 at 0 and 1 at 1.</summary>
    public static float At(this Ease ease, float time)
    {
        if (ease == Ease.Linear || time is <= 0 or >= 1)
            return Maths.Clamp01(time);

        // The curves come in threes, and the second and third are mirror images of the first.
        var variant = ((int)ease - 1) % 3;
        var inward = ease - variant;
        return variant switch
        {
            0 => In(inward, time),
            1 => 1 - In(inward, 1 - time),
            _ => time < 0.5f ? In(inward, time * 2) / 2 : 1 - In(inward, 2 - time * 2) / 2,
        };
    }

    static float In(Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InExpo => float.Exp2(10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.InElastic => float.Exp2(10 * (t - 1)) * float.CosPi((t - 1) * 20 / 3),
        _ => 1 - Drop(1 - t),
    };

    /// <summary>A fall and three ever smaller hops.</summary>
    public static float Drop(float t)
    {
        var time = t * 2.75f;
        var (peakTime, peak) = time switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return peak + (time - peakTime) * (time - peakTime);
    }
}
