/*
 * Hands the transform's local angle to the base class, which writes a mix of both ends on each
 * sample.
 */
namespace Korvo.Engine.Widgets;

/// <summary>Turns its object in the picture's plane, in degrees.</summary>
public sealed class TweenAngle : ValueTweener<float>
{
    public override float Value
    {
        get => Transform.LocalAngle;
        set => Transform.LocalAngle = value;
    }

    public static TweenAngle Begin(SceneObject target, float duration, float to) =>
        BeginTowards<TweenAngle>(target, duration, to);

    /// <summary>
    /// Takes no shorter way round: from 350 to 10 passes 180 at the midpoint.
    /// </summary>
    protected override float Mix(float factor) => float.Lerp(from, to, factor);
}
