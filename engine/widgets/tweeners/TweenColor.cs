/*
 * Tints through the colour of the object's Widget, which the base class sets to a mix of both
 * ends.
 */
namespace Korvo.Engine.Widgets;

/// <summary>Changes the colour of its object's widget.</summary>
public sealed class TweenColor : ValueTweener<Color>
{
    public TweenColor() => from = to = Color.White;

    public override Color Value
    {
        get => Require<Widget>().Color;
        set => Require<Widget>().Color = value;
    }

    /// <summary>
    /// Starts from the present colour; a duration of 0 or less shows the end at once.
    /// </summary>
    public static TweenColor Begin(SceneObject target, float duration, Color to) =>
        BeginTowards<TweenColor>(target, duration, to);

    protected override Color Mix(float factor) => Color.Mix(from, to, factor);
}
