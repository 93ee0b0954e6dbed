/*
 * Only X is replaced in a freshly read place, so another tween may move Y during the same run.
 */
namespace Korvo;

/// <summary>Moves its object sideways.</summary>
public sealed class TweenPositionX : TweenPositionProp
{
    public override float value
    {
        get => Place.X;
        set => MoveTo(Place with { X = value });
    }

    public static TweenPositionX Begin(SceneObject target, float duration, float pos, bool? worldSpace = null) =>
        BeginTowards<TweenPositionX>(target, duration, pos, worldSpace);
}
