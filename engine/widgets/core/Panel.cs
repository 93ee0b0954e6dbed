namespace Korvo.Engine.Widgets;

/// <summary>A layer of the user interface: whatever lies below it is drawn together, at its depth, faded and clipped.</summary>
public sealed class Panel : RenderGroup, IWidgetRect
{
    public Panel() => SortsOnItsOwn = true;

    /// <summary>Panels are drawn and touched in the order of their depths, wherever they are in the tree.</summary>
    public int Depth
    {
        get => SortingOrder;
        set => SortingOrder = value;
    }

    public Vector2 Size { get; set; } = WidgetRoot.Size;

    /// <summary>Whether what lies outside the rectangle is cut off.</summary>
    public bool Clips { get; set; }

    /// <summary>Where the middle of the rectangle is.</summary>
    public Vector2 ClipOffset { get; set; }

    public Rect Rect => WidgetGeometry.Around(ClipOffset, Size);

    public override Rect? Clip => Clips ? Rect : null;

    /// <summary>The least move that makes some content fill the panel, or lie inside it where it is the smaller.</summary>
    public Vector2 ConstrainOffset(Rect content)
    {
        var toLow = Rect.PointAt(Vector2.Zero) - content.PointAt(Vector2.Zero);
        var toHigh = Rect.PointAt(Vector2.One) - content.PointAt(Vector2.One);
        return Vector2.Clamp(Vector2.Zero, Vector2.Min(toLow, toHigh), Vector2.Max(toLow, toHigh));
    }

    internal bool Shows(Vector3 worldPoint) => Alpha > 0 && (!Clips || Rect.Contains(Transform.ToLocal(worldPoint).XY()));

    protected override void OnWake() => SceneObject.Layer = Layers.UI;
}
