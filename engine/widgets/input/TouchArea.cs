namespace Korvo.Engine.Widgets;

/// <summary>Makes its object's widget or panel take touches, and so keeps them from whatever lies behind it.</summary>
public sealed class TouchArea : Component
{
    /// <summary>The keys that press this area, whenever a finger could.</summary>
    public Key[] keys = [];

    /// <summary>A size of its own, for an object whose widget is not what takes the touches.</summary>
    public Vector2? Size { get; set; }

    /// <summary>How far beyond the rectangle a touch still counts.</summary>
    public float Margin { get; set; }

    public Rect Rect =>
        (Size is { } size ? WidgetGeometry.Around(default, size) : Find<IWidgetRect>()?.Rect ?? default).Grown(Margin);

    public Vector3 WorldCenter => Transform.ToWorld(new Vector3(Rect.Center, 0));

    /// <summary>Panel depth, then widget depth: the higher one is in front.</summary>
    internal (int Panel, int Widget) Order => (FindAbove<Panel>()?.Depth ?? 0, Find<Widget>()?.Depth ?? 0);

    internal bool Contains(Vector3 worldPoint)
    {
        if (!IsActiveAndEnabled || Transform.Scale is { X: 0 } or { Y: 0 } || !Rect.Contains(Transform.ToLocal(worldPoint).XY()))
            return false;
        for (var level = Transform; level is not null; level = level.Parent)
        {
            if (level.Find<Panel>() is { } panel && !panel.Shows(worldPoint))
                return false;
        }
        return true;
    }
}
