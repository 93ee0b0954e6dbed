namespace Korvo;

/// <summary>Moves a progress bar towards a value.</summary>
public sealed class TweenProgressBar : TweenBar<TweenProgressBar, ProgressBar>
{
    /// <summary>Starts as far into the run as <paramref name="from"/> is into the bar.</summary>
    public static TweenProgressBar Begin(SceneObject target, float duration, float from, float to)
    {
        var tween = Begin<TweenProgressBar>(target, duration);
        (tween.value, tween.from, tween.to) = (from, from, to);
        tween.EndIfInstant();
        return tween;
    }

    /// <summary>Moves the object's bar on from its present value.</summary>
    public static TweenProgressBar Begin(SceneObject target, float duration, float to) =>
        BeginOn(target, target.Find<TweenProgressBar>()?.slider ?? target.Require<ProgressBar>(), duration, to);
}
