namespace Korvo.Engine.Widgets;

/// <summary>What panels and widgets have in common: a rectangle that can fade.</summary>
public interface IWidgetRect
{
    SceneObject SceneObject { get; }

    /// <summary>In the object's own space.</summary>
    Rect Rect { get; }

    Vector2 Size { get; set; }

    float Alpha { get; set; }
}
