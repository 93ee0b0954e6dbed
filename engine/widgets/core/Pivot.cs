namespace Korvo.Engine.Widgets;

/// <summary>One of the nine notable points of a rectangle.</summary>
public enum Pivot { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Turns a pivot into numbers.</summary>
public static class PivotExtensions
{
    /// <summary>The pivot's place in a rectangle, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 Fraction(this Pivot pivot) => new((int)pivot % 3 * 0.5f, 1 - (int)pivot / 3 * 0.5f);
}
