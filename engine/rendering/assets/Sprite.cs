using SkiaSharp;

namespace Korvo.Engine;

/// <summary>A piece of SVG art whose pivot is the point (0, 0) of its viewBox. It is not parsed until it is drawn.</summary>
public sealed class Sprite : Asset
{
    /// <summary>SVG units to one world unit.</summary>
    public const float PixelsPerUnit = 400;

    readonly string resourcePath;
    string? unparsed;
    SKPicture? drawing;

    /// <exception cref="FormatException">The text has no viewBox.</exception>
    public Sprite(string path, string svg)
    {
        (resourcePath, unparsed) = (path, svg);
        var box = SvgDrawing.ViewBoxOf(svg);
        Size = new Vector2(box.Width, box.Height);
        Pivot = new Vector2(-box.Left, box.Bottom);
    }

    /// <summary>The last step of the resource path.</summary>
    public string Name => Path.GetFileName(resourcePath);

    /// <summary>In SVG units.</summary>
    public Vector2 Size { get; }

    /// <summary>In SVG units from the bottom left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>In world units around the pivot.</summary>
    public Rect LocalBounds => new(-Pivot.X / PixelsPerUnit, -Pivot.Y / PixelsPerUnit, Size.X / PixelsPerUnit, Size.Y / PixelsPerUnit);

    /// <inheritdoc cref="Resources.Require{T}"/>
    public static Sprite Load(string path) => Resources.Require<Sprite>(path);

    /// <summary>A new texture of the art, with one pixel to an SVG unit.</summary>
    public Texture ToTexture() => new(this);

    /// <summary>Stretches the art over a size. Art that cannot be read is logged once and stays blank.</summary>
    internal void Paint(SKCanvas canvas, SKSizeI size)
    {
        if (unparsed is { } svg)
            (drawing, unparsed) = (Parse(svg), null);
        if (drawing is null)
            return;

        canvas.Scale(size.Width / drawing.CullRect.Width, size.Height / drawing.CullRect.Height);
        canvas.DrawPicture(drawing);
    }

    SKPicture? Parse(string svg)
    {
        try
        {
            return SvgDrawing.Parse(svg);
        }
        catch (Exception fault)
        {
            Log.Exception(new ResourceException(resourcePath, $"cannot be drawn: {fault.Message}", fault));
            return null;
        }
    }
}
