/*
 * Only Y is replaced in a freshly read place, so another tween may move X in the course of the
 * run.
 */
namespace Korvo;

/// <summary>Moves its object up or down.</summary>
public sealed class TweenPositionY : TweenPositionProp
{
    public override float value
    {
        get => Place.Y;
        set => MoveTo(Place with { Y = value });
    }

    public static TweenPositionY Begin(SceneObject target, float duration, float pos, bool? worldSpace = null) =>
        BeginTowards<TweenPositionY>(target, duration, pos, worldSpace);
}
