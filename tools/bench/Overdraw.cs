using SkiaSharp;

namespace Pebbo.Tools;

/// <summary>How often each pixel of a picture is drawn: every drawing call adds one to the pixels that it covers.</summary>
/// <param name="Layers">The mean number of times a pixel is drawn.</param>
/// <param name="Heavy">The share of pixels drawn at least <see cref="HeavyLayers"/> times.</param>
public readonly record struct Overdraw(double Layers, double Heavy)
{
    public const int HeavyLayers = 4;

    /// <summary>Counts the layers of the scene as a picture of a size would draw them.</summary>
    public static Overdraw Of(int width, int height)
    {
        var (sum, heavy) = (0L, 0);
        foreach (var layers in LayersOf(width, height))
        {
            sum += layers;
            heavy += layers >= HeavyLayers ? 1 : 0;
        }

        return new Overdraw(sum / (double)(width * height), heavy / (double)(width * height));
    }

    /// <summary>The number of layers on each pixel, row by row from the top.</summary>
    public static byte[] LayersOf(int width, int height)
    {
        using var counts = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        counts.Canvas.Clear(SKColors.Transparent);
        using (var counter = new SKOverdrawCanvas(counts.Canvas))
            Graphics.Draw(counter, SKRectI.Create(width, height));

        using var pixels = counts.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
