/*
 * Wraps one Skia surface that this object owns, drawn on through Canvas and read back through a
 * snapshot.
 */
using SkiaSharp;

namespace Korvo.Engine;

/// <summary>A picture off the screen that cameras draw into. It starts out clear.</summary>
public sealed class RenderTexture(int width, int height) : Asset, IDisposable
{
    readonly SKSurface surface = CreateSurface(new SKImageInfo(width, height, SKColorType.Rgba8888));

    public int Width => width;

    public int Height => height;

    internal SKCanvas Canvas => surface.Canvas;

    internal SKRectI Area => SKRectI.Create(width, height);

    /// <summary>A new texture of what has been drawn so far.</summary>
    public Texture ReadPixels(TextureFormat format = TextureFormat.Rgba32)
    {
        using var image = Snapshot();
        return Texture.From(image, format) ?? throw new InvalidOperationException("The picture cannot be read back.");
    }

    public void Dispose() => surface.Dispose();

    /// <summary>
    /// The caller owns the image and disposes it; what is drawn afterwards does not change it.
    /// </summary>
    internal SKImage Snapshot() => surface.Snapshot();

    static SKSurface CreateSurface(SKImageInfo layout)
    {
        // The surface lies on the GPU if a host has set one by now, else in memory; Skia gives
        // null for sizes it cannot make, such as a width of 0.
        var created = (Graphics.Gpu is { } gpu ? SKSurface.Create(gpu, budgeted: true, layout) : SKSurface.Create(layout))
            ?? throw new ArgumentException($"There is no picture of {layout.Width} by {layout.Height} pixels.");
        created.Canvas.Clear();
        return created;
    }
}
