/*
 * Shifts each colour channel by a fixed amount, not a proportion, and returns a new colour; Darken
 * stops at 0, Lighten at 1, and both keep alpha.
 */
namespace Korvo;

/// <summary>Darker, lighter and more transparent forms of a colour.</summary>
public static class ColorExtension
{
    public static Color Darken(this Color c, float rate) =>
        new(Math.Max(c.R - rate, 0), Math.Max(c.G - rate, 0), Math.Max(c.B - rate, 0), c.A);

    public static Color Lighten(this Color c, float rate) =>
        new(Math.Min(c.R + rate, 1), Math.Min(c.G + rate, 1), Math.Min(c.B + rate, 1), c.A);

    public static Color WithA(this Color c, float alpha) => c with { A = alpha };
}
