/*
 * Stores a corner and a size, from which the sides are computed; y grows upwards, so Top is the
 * larger value.
 */
namespace Korvo.Engine;

/// <summary>A rectangle from its bottom left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Left => X;

    public float Right => X + Width;

    public float Bottom => Y;

    public float Top => Y + Height;

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public static Rect FromSides(float left, float bottom, float right, float top) => new(left, bottom, right - left, top - bottom);

    /// <summary>
    /// All four edges belong to the rectangle, so a point on the border between two neighbours is
    /// in both.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    public bool Intersects(Rect other) => Left <= other.Right && Right >= other.Left && Bottom <= other.Top && Top >= other.Bottom;
}
