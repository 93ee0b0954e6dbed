namespace Korvo.Engine;

/// <summary>Thin shapes in world space that show a developer what a player never sees.</summary>
public interface IDebugDrawing
{
    /// <summary>The colour of the shapes that follow.</summary>
    Color Color { get; set; }

    void Line(Vector3 from, Vector3 to);

    void Rectangle(Vector3 center, Vector3 size);

    void Circle(Vector3 center, float radius);
}

/// <summary>A component with something to show in a developer's picture. The game never asks for it.</summary>
public interface IHasDebugDrawing
{
    void DrawDebug(IDebugDrawing drawing);
}
