/*
 * Colour arithmetic that treats the four channels independently, alpha like the rest, and returns
 * new values.
 */
namespace Korvo.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Yellow => new(1, 1, 0);

    public static Color Cyan => new(0, 1, 1);

    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>
    /// Tints: white leaves the other colour unchanged, and the alphas multiply too, so two halves
    /// give a quarter.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => new((byte)(rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f, alpha);

    /// <summary>
    /// A share outside 0 to 1 gives the nearer end. White mixed halfway to Clear is
    /// half-transparent grey, as Clear's black counts too.
    /// </summary>
    public static Color Mix(Color from, Color to, float share) => new(
        Maths.Mix(from.R, to.R, share), Maths.Mix(from.G, to.G, share), Maths.Mix(from.B, to.B, share), Maths.Mix(from.A, to.A, share));
}
