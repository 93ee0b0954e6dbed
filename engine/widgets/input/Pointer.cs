namespace Korvo.Engine.Widgets;

/// <summary>A finger, the mouse or a key, and what it holds while it is down.</summary>
public sealed class Pointer
{
    internal Pointer(int id) => Id = id;

    /// <summary>The touch id; keys have negative ids.</summary>
    public int Id { get; }

    /// <summary>In screen pixels.</summary>
    public Vector2 Position { get; internal set; }

    public bool IsDown { get; internal set; }

    internal bool IsTouching => IsDown && Id >= 0;

    internal Vector2 PressedAt { get; set; }

    internal bool IsDragging { get; set; }

    internal TouchArea? Area { get; set; }

    /// <summary>The area's object, or the fall-through object.</summary>
    internal SceneObject? Target { get; set; }

    /// <summary>The scroll view around the area, which follows the same drag.</summary>
    internal SceneObject? Scroller { get; set; }

    internal SceneObject? DraggedOver { get; set; }
}
