/*
 * Fades through the alpha of the object's IWidgetRect, which the base class reads at Begin and
 * sets on each sample.
 */
namespace Korvo.Engine.Widgets;

/// <summary>Fades its object's widget or panel.</summary>
public sealed class TweenAlpha : ValueTweener<float>
{
    /// <summary>
    /// Zeroed ends would make an untouched tween invisible.
    /// </summary>
    public TweenAlpha() => from = to = 1;

    public override float Value
    {
        get => Require<IWidgetRect>().Alpha;
        set => Require<IWidgetRect>().Alpha = value;
    }

    public static TweenAlpha Begin(SceneObject target, float duration, float to) =>
        BeginTowards<TweenAlpha>(target, duration, to);

    protected override float Mix(float factor) => Maths.Mix(from, to, factor);
}
