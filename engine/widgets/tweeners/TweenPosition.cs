/*
 * Moves the object by its transform's local position, which the base class sets to a mix of both
 * ends.
 */
namespace Korvo.Engine.Widgets;

/// <summary>Changes its object's local position.</summary>
public sealed class TweenPosition : ValueTweener<Vector3>
{
    public override Vector3 Value
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    /// <summary>
    /// Starts from where the object stands, overwriting any earlier from and to.
    /// </summary>
    public static TweenPosition Begin(SceneObject target, float duration, Vector3 to) =>
        BeginTowards<TweenPosition>(target, duration, to);

    protected override Vector3 Mix(float factor) => Vector3.Lerp(from, to, factor);
}
