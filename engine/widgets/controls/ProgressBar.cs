namespace Korvo.Engine.Widgets;

/// <summary>Shows a value from 0 to 1 by how much of a widget is drawn, from its left or from its top.</summary>
public class ProgressBar : Control
{
    public readonly CallbackList onChange = [];

    /// <summary>As large as the full bar.</summary>
    public Widget? foreground;

    public Widget? background;

    /// <summary>Rides on the end of the drawn part.</summary>
    public Transform? thumb;

    public Axis Axis { get; set; }

    /// <summary>The share that is drawn for the least value above 0, so that a filling keeps its round ends.</summary>
    public float ShortestFill { get; set; }

    public float Value
    {
        get;
        set
        {
            var clamped = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
            if (field == clamped)
                return;
            field = clamped;
            Refresh();
            onChange.Invoke();
        }
    }

    /// <summary>Where the drawn part begins and ends, as shares of the bar's length.</summary>
    protected virtual (float Start, float End) Span => (0, Value > 0 ? float.Lerp(ShortestFill, 1, Value) : 0);

    protected override void OnEnabled() => Refresh();

    protected void Refresh()
    {
        if (foreground is null)
            return;

        var (start, end) = Span;
        var vertical = Axis == Axis.Vertical;
        foreground.DrawRegion = vertical ? Rect.FromSides(0, 1 - end, 1, 1 - start) : Rect.FromSides(start, 0, end, 1);
        if (thumb is null)
            return;

        var tip = foreground.RectIn(thumb.Parent).PointAt(vertical ? new Vector2(0, 1 - end) : new Vector2(end, 0));
        thumb.LocalPosition += new Vector3(Axis.Keep(tip - thumb.LocalPosition.XY()), 0);
    }
}
