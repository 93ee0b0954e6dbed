namespace Korvo;

/// <summary>Makes, blends and converts colours.</summary>
public static class ColorUtil
{
    public static readonly Color WHITE_ALPHA_ZERO = new(1, 1, 1, 0);

    /// <summary>A grey from 0 to 255, with an alpha from 0 to 1.</summary>
    public static Color GetColor(float v, float a = 1) => GetColor(v, v, v, a);

    /// <summary>Channels from 0 to 255, with an alpha from 0 to 1.</summary>
    public static Color GetColor(float r, float g, float b, float a = 1) => new(r / 255, g / 255, b / 255, a);

    /// <summary>The weight is that of the first colour.</summary>
    public static Color MixColor(Color c1, Color c2, float weight)
    {
        return new(Mix(c1.R, c2.R), Mix(c1.G, c2.G), Mix(c1.B, c2.B), Mix(c1.A, c2.A));

        float Mix(float first, float second) => Maths.Clamp01(float.Lerp(second, first, weight));
    }

    /// <summary>The hue lies between -60 and 300.</summary>
    public static ColorHSL RGBToHSL(Color color)
    {
        var (r, g, b, _) = color;
        var max = Math.Max(r, Math.Max(g, b));
        var min = Math.Min(r, Math.Min(g, b));
        var (lightness, spread) = ((max + min) / 2, max - min);
        if (spread == 0)
            return new(0, 0, lightness);

        var sixths = max == r ? (g - b) / spread : max == g ? (b - r) / spread + 2 : (r - g) / spread + 4;
        return new(60 * sixths, spread / (lightness < 0.5f ? max + min : 2 - max - min), lightness);
    }

    public static void RGBToHSL(Color color, out float h, out float s, out float l) => (h, s, l) = RGBToHSL(color);

    public static Color HSLToRGB(ColorHSL hsl) => HSLToRGB(hsl.h, hsl.s, hsl.l);

    /// <summary>Takes a hue of any size.</summary>
    public static Color HSLToRGB(float h, float s, float l)
    {
        var high = l < 0.5f ? l * (1 + s) : l + s - l * s;
        var low = 2 * l - high;
        return new(Channel(h + 120), Channel(h), Channel(h + 240));

        float Channel(float hue) => (Maths.Wrap(hue, 360) / 60) switch
        {
            < 1 and var sixths => low + (high - low) * sixths,
            < 3 => high,
            < 4 and var sixths => low + (high - low) * (4 - sixths),
            _ => low,
        };
    }
}
