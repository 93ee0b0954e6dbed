/*
 * A subclass picks the axis by overriding value, reading it from Place and writing it through
 * MoveTo. Each sample then puts the mix of from and to into value, so the other axes keep what
 * they have at that moment.
 */
namespace Korvo;

/// <summary>The base of the tweens that move an object along one axis.</summary>
public abstract class TweenPositionProp : Tweener
{
    public float from;
    public float to;
    public bool worldSpace;

    public virtual float value { get; set; }

    protected Vector3 Place => worldSpace ? Transform.Position : Transform.LocalPosition;

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;

    public void SetCurrentValueToStart() => value = from;

    public void SetCurrentValueToEnd() => value = to;

    protected static T BeginTowards<T>(SceneObject target, float duration, float pos, bool? worldSpace)
        where T : TweenPositionProp, new()
    {
        var tween = Begin<T>(target, duration);
        // Set before value is read below, since Place depends on it; null keeps the tween's own
        // setting.
        tween.worldSpace = worldSpace ?? tween.worldSpace;
        (tween.from, tween.to) = (tween.value, pos);
        tween.EndIfInstant();
        return tween;
    }

    /// <summary>An anchored widget is moved through its anchors, which would otherwise pull it back.</summary>
    protected void MoveTo(Vector3 place)
    {
        // World space bypasses the anchor, which takes a shift from the present local place, not a
        // destination.
        if (worldSpace)
            Transform.Position = place;
        else if (Find<Anchor>() is { } anchor)
            anchor.Move((place - Transform.LocalPosition).XY());
        else
            Transform.LocalPosition = place;
    }

    protected override void OnSample(float factor, bool finished) => value = float.Lerp(from, to, factor);
}
