/*
 * Turns presses and drags on either widget into Value: the pointer is measured along one track and
 * the share goes to Grab, then to Follow on each drag. ScrollBar overrides both to keep its grip
 * under the finger.
 */
namespace Korvo.Engine.Widgets;

/// <summary>A bar whose value follows a finger on either of its widgets.</summary>
public class Slider : ProgressBar
{
    protected override void OnWake()
    {
        foreach (var part in (ReadOnlySpan<Widget?>)[background, foreground])
        {
            if (part is null)
                continue;
            if (part.Find<TouchArea>() is null)
                part.SceneObject.Add<TouchArea>();
            var listener = InputListener.Get(part.SceneObject);
            listener.onPress += OnPartPressed;
            listener.onDrag += OnPartDragged;
        }
    }

    /// <summary>A finger came down, at a share of the bar's length.</summary>
    protected virtual void Grab(float share) => Follow(share);

    protected virtual void Follow(float share) => Value = share;

    void OnPartPressed(SceneObject part, bool pressed)
    {
        if (pressed)
            Grab(PointerShare(foreground ?? part.Require<Widget>()));
    }

    void OnPartDragged(SceneObject part, Vector2 delta) => Follow(PointerShare(foreground ?? part.Require<Widget>()));

    /// <summary>
    /// Measures from the track's top left corner, since Forward points right or down: 50 units
    /// below the top of a 200-unit vertical track gives 0.25. Beyond the ends the share leaves 0 to
    /// 1, and Value clamps it.
    /// </summary>
    float PointerShare(Widget track)
    {
        var fromStart = InputCamera.Current!.PointerIn(track.Transform) - track.Rect.PointAt(Vector2.UnitY);
        return Vector2.Dot(fromStart, Axis.Forward()) / Axis.Of(track.Size);
    }
}
