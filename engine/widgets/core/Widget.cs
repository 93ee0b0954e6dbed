namespace Korvo.Engine.Widgets;

/// <summary>A rectangle of the user interface; this base draws nothing, and its alpha fades the widgets below it.</summary>
public class Widget : Renderer, IWidgetRect
{
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>The point of the rectangle that lies on the object's position.</summary>
    public Pivot Pivot { get; set; } = Pivot.Center;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>The place in the panel's drawing order; of equal depths, the later in the tree is on top.</summary>
    public int Depth
    {
        get => SortingOrder;
        set => SortingOrder = value;
    }

    /// <summary>The part of the rectangle that boxes and pictures fill, in fractions of it.</summary>
    public Rect DrawRegion { get; set; } = new(0, 0, 1, 1);

    public Rect Rect => WidgetGeometry.Around(Size * (new Vector2(0.5f) - Pivot.Fraction()), Size);

    public override Rect LocalBounds => Rect;

    protected Rect DrawnRect => WidgetGeometry.Between(
        Rect.PointAt(DrawRegion.PointAt(Vector2.Zero)), Rect.PointAt(DrawRegion.PointAt(Vector2.One)));

    protected override void OnWake() => SceneObject.Layer = Layers.UI;

    /// <summary>Draws the widget in its own space; the tint is its colour, faded by the widgets above it.</summary>
    protected virtual void Paint(Painter painter, Color tint) { }

    protected sealed override void OnDraw(Painter painter)
    {
        var alpha = Alpha;
        for (var level = Transform.Parent; level is not null; level = level.Parent)
            alpha *= level.Find<Widget>()?.Alpha ?? 1;
        if (alpha > 0 && DrawRegion is { Width: > 0, Height: > 0 })
            Paint(painter, Color with { A = alpha });
    }
}
