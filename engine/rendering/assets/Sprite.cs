using SkiaSharp;

namespace Korvo.Engine;

/// <summary>A piece of SVG art whose pivot is the point (0, 0) of its viewBox. It is not parsed until it is drawn.</summary>
public sealed class Sprite : Asset
{
    /// <summary>SVG units to one world unit.</summary>
    public const float PixelsPerUnit = 400;

    readonly string resourcePath;
    readonly (Sprite Art, Matrix3x2 Place)[] pieces = [];

    readonly Lock reading = new();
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

    Sprite(string path, Rect frame, (Sprite, Matrix3x2)[] pieces) =>
        (resourcePath, Size, Pivot, this.pieces) = (path, frame.Size, new Vector2(-frame.Left, -frame.Bottom), pieces);

    /// <summary>The last step of the resource path.</summary>
    public string Name => Path.GetFileName(resourcePath);

    /// <summary>In SVG units.</summary>
    public Vector2 Size { get; }

    /// <summary>In SVG units from the bottom left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>In world units around the pivot.</summary>
    public Rect LocalBounds =>
        new(-Pivot.X / PixelsPerUnit, -Pivot.Y / PixelsPerUnit, Size.X / PixelsPerUnit, Size.Y / PixelsPerUnit);

    /// <inheritdoc cref="Resources.Require{T}"/>
    public static Sprite Load(string path) => Resources.Require<Sprite>(path);

    /// <summary>One sprite made of the art of several renderers, from back to front, each where it stands in the world.</summary>
    /// <param name="path">The new sprite's resource path.</param>
    /// <param name="frame">What it shows of the world, in SVG units with y pointing up.</param>
    /// <param name="renderers">Their colours and flips are left out.</param>
    public static Sprite Collage(string path, Rect frame, IEnumerable<SpriteRenderer> renderers)
    {
        var pieces = new List<(Sprite, Matrix3x2)>();
        var worldToPicture = new Matrix3x2(PixelsPerUnit, 0, 0, -PixelsPerUnit, -frame.Left, frame.Top);
        foreach (var renderer in renderers)
        {
            if (renderer.Sprite is not { LocalBounds: var bounds } art)
                continue;

            var artToLocal = new Matrix3x2(1 / PixelsPerUnit, 0, 0, -1 / PixelsPerUnit, bounds.Left, bounds.Top);
            pieces.Add((art, artToLocal * renderer.Transform.Matrix.Flat() * worldToPicture));
        }

        return new Sprite(path, frame, [.. pieces]);
    }

    /// <summary>A new texture of the art, with one pixel to an SVG unit.</summary>
    public Texture ToTexture() => new(this);

    /// <summary>Stretches the art over a size, on any thread. Art that cannot be read is logged once and stays blank.</summary>
    internal void Paint(SKCanvas canvas, SKSize size)
    {
        foreach (var (art, place) in pieces)
        {
            canvas.Save();
            canvas.Concat((place * Matrix3x2.CreateScale(size.Width / Size.X, size.Height / Size.Y)).ToSkia());
            art.Paint(canvas, new SKSize(art.Size.X, art.Size.Y));
            canvas.Restore();
        }

        lock (reading)
        {
            if (unparsed is { } svg)
                (drawing, unparsed) = (Parse(svg), null);
        }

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
            Log.Exception(new ResourceException(resourcePath, $"cannot be drawn: {fault.Message}", fault, resourcePath + ".svg"));
            return null;
        }
    }
}
