using SkiaSharp;

namespace Korvo.Engine;

/// <summary>Between the engine's values, their flat forms and the drawing library's.</summary>
static class Conversions
{
    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);

    /// <summary>The same mapping as seen along the z axis.</summary>
    public static Matrix3x2 Flat(this in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>The upright rectangle around a transformed one.</summary>
    public static Rect Transformed(this Rect rect, Matrix3x2 m)
    {
        var size = Vector2.Abs(new Vector2(m.M11, m.M12) * rect.Width) + Vector2.Abs(new Vector2(m.M21, m.M22) * rect.Height);
        var corner = Vector2.Transform(rect.Center, m) - size / 2;
        return new Rect(corner.X, corner.Y, size.X, size.Y);
    }
}
