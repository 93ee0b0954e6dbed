using static Korvo.Engine.Ease;

namespace Korvo;

/// <summary>Tweens that belong to no widget and run on real time, and the number codes of the easing curves.</summary>
public static class TypedTweenUtil
{
    static readonly Ease[] EasesByCode =
    [
        Linear,
        InSine, OutSine, InOutSine,
        InQuad, OutQuad, InOutQuad,
        InCubic, OutCubic, InOutCubic,
        InQuart, OutQuart, InOutQuart,
        InQuint, OutQuint, InOutQuint,
        InExpo, OutExpo, InOutExpo,
        InCirc, OutCirc, InOutCirc,
        InElastic, OutElastic, InOutElastic,
        InBack, OutBack, InOutBack,
        InBounce, OutBounce, InOutBounce,
    ];

    /// <summary>On real time, or it could neither reach a standstill nor leave one.</summary>
    public static Tween DOTimeScale(float timeScale, float duration) =>
        OnRealTime(Time.Scale, timeScale, duration, scale => Time.Scale = scale);

    public static Tween DelayedCall(float delay, Action func) => OnRealTime(0, 1, delay, _ => { }, func);

    public static int ConvertEaseType(Ease ease) => Math.Max(0, Array.IndexOf(EasesByCode, ease));

    /// <summary>An unknown code is linear.</summary>
    public static Ease ConvertEaseType(int easeType) => EasesByCode.ElementAtOrDefault(easeType);

    static Tween OnRealTime(float from, float to, float seconds, Action<float> apply, Action? onEnd = null)
    {
        var tween = Tween.Value(TaskManager.instance.SceneObject, from, to, seconds, apply, onEnd: onEnd);
        tween.OnRealTime = true;
        return tween;
    }
}
