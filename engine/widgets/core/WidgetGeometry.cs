namespace Korvo.Engine.Widgets;

/// <summary>The geometry of panels and widgets.</summary>
public static class WidgetGeometry
{
    /// <summary>A notable point of the rectangle, in the world.</summary>
    public static Vector3 WorldPoint(this IWidgetRect owner, Pivot point) =>
        owner.SceneObject.Transform.ToWorld(new Vector3(owner.Rect.PointAt(point.Fraction()), 0));

    /// <summary>The rectangle as seen from another space; neither may be turned.</summary>
    public static Rect RectIn(this IWidgetRect owner, Transform? space)
    {
        var (low, high) = (owner.WorldPoint(Pivot.BottomLeft), owner.WorldPoint(Pivot.TopRight));
        return space is null ? Between(low.XY(), high.XY()) : Between(space.ToLocal(low).XY(), space.ToLocal(high).XY());
    }

    /// <summary>The point at a fraction of the way from the bottom left corner to the top right one.</summary>
    public static Vector2 PointAt(this Rect rect, Vector2 fraction) => new Vector2(rect.X, rect.Y) + rect.Size * fraction;

    public static Rect Grown(this Rect rect, float margin) =>
        new(rect.X - margin, rect.Y - margin, rect.Width + margin * 2, rect.Height + margin * 2);

    public static Rect Moved(this Rect rect, Vector2 step) => rect with { X = rect.X + step.X, Y = rect.Y + step.Y };

    public static Rect Including(this Rect rect, Rect other) => Between(
        Vector2.Min(rect.PointAt(Vector2.Zero), other.PointAt(Vector2.Zero)),
        Vector2.Max(rect.PointAt(Vector2.One), other.PointAt(Vector2.One)));

    /// <summary>The largest rectangle of some proportions in the middle of this one.</summary>
    public static Rect Fitting(this Rect rect, Vector2 shape) =>
        Around(rect.Center, shape * MathF.Min(rect.Width / shape.X, rect.Height / shape.Y));

    public static Rect Around(Vector2 center, Vector2 size) => Between(center - size / 2, center + size / 2);

    public static Rect Between(Vector2 corner, Vector2 opposite)
    {
        var (low, high) = (Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        return Rect.FromSides(low.X, low.Y, high.X, high.Y);
    }
}
