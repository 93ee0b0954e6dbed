namespace Korvo;

/// <summary>Tweens a widget from what it shows now; the tween belongs to the widget's object.</summary>
public static class TypedTweenExtension
{
    public static Tween DOColor(this Widget target, Color endValue, float duration)
    {
        var start = target.Color;
        return Tween.Value(target.SceneObject, 0, 1, duration, share => target.Color = Color.Mix(start, endValue, share));
    }

    public static Tween DOFade(this Widget target, float endValue, float duration) =>
        Tween.Value(target.SceneObject, target.Alpha, endValue, duration, alpha => target.Alpha = alpha);

    public static Tween DOProgress(this ProgressBar target, float endValue, float duration) =>
        Tween.Value(target.SceneObject, target.Value, endValue, duration, value => target.Value = value);
}
