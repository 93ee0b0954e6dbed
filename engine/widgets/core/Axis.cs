namespace Korvo.Engine.Widgets;

/// <summary>The direction along which something is laid out or moves.</summary>
public enum Axis { Horizontal, Vertical }

/// <summary>Lets one piece of code serve both axes.</summary>
public static class AxisExtensions
{
    /// <summary>The unit step in reading order: to the right, or down.</summary>
    public static Vector2 Forward(this Axis axis) => axis == Axis.Vertical ? -Vector2.UnitY : Vector2.UnitX;

    /// <summary>The part of a size or of a move that lies on the axis.</summary>
    public static float Of(this Axis axis, Vector2 vector) => axis == Axis.Vertical ? vector.Y : vector.X;

    /// <summary>The move without its part across the axis.</summary>
    public static Vector2 Keep(this Axis axis, Vector2 move) => move * Vector2.Abs(axis.Forward());
}
