/*
 * Resizes the object by its transform's local scale, which the base class sets to a mix of both
 * ends.
 */
namespace Korvo.Engine.Widgets;

/// <summary>Changes its object's local scale.</summary>
public sealed class TweenScale : ValueTweener<Vector3>
{
    /// <summary>
    /// Zeroed ends would shrink an untouched tween's object to nothing.
    /// </summary>
    public TweenScale() => from = to = Vector3.One;

    public override Vector3 Value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public static TweenScale Begin(SceneObject target, float duration, Vector3 to) =>
        BeginTowards<TweenScale>(target, duration, to);

    protected override Vector3 Mix(float factor) => Vector3.Lerp(from, to, factor);
}
