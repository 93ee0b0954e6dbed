using SkiaSharp;

namespace Korvo.Engine;

public sealed partial class Painter
{
    /// <summary>Pictures overlap by this many pixels, so that rounding never opens a seam between two that touch.</summary>
    const float Overlap = 0.008f;

    /// <summary>How much picture, in views' worth of pixels, is drawn before it is handed on to the GPU. A frame draws
    /// two or three views' worth, so that it goes in three or four parts; each but the last is filled in while the rest is
    /// drawn. Parts of more than a view leave the GPU idle for longer at the start of the frame.</summary>
    const float ViewsPerSubmit = 0.7f;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKPaint picturePaint = new();
    readonly SKRect[] tintedSource = new SKRect[1];
    readonly SKRotationScaleMatrix[] tintedPlace = [SKRotationScaleMatrix.Identity];
    readonly SKColor[] tint = new SKColor[1];

    /// <summary>Stretches a sprite over a rectangle.</summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color color, bool flipX = false, bool flipY = false)
    {
        if (color.A <= 0 || RasterFor(sprite, rect.Size / sprite.Size) is not { } image)
            return;

        var (left, right) = flipX ? (rect.Right, rect.Left) : (rect.Left, rect.Right);
        var (bottom, top) = flipY ? (rect.Top, rect.Bottom) : (rect.Bottom, rect.Top);
        DrawWhole(image, sprite.Size, Rect.FromSides(left, bottom, right, top), color);
    }

    public void DrawTexture(Texture texture, Rect rect, Color color)
    {
        if (texture.Art is { } sprite)
            DrawSprite(sprite, rect, color);
        else
            DrawWhole(texture.Image, new Vector2(texture.Width, texture.Height), rect, color);
    }

    /// <summary>Stretches the middle of a sprite and keeps its corners, which shrink only when they do not fit.</summary>
    /// <param name="border">In SVG units.</param>
    /// <param name="unitSize">The size of one SVG unit of the corners in the current space.</param>
    public void DrawSliced(Sprite sprite, Rect rect, Insets border, Color color, float unitSize = 1)
    {
        if (RasterFor(sprite, new Vector2(unitSize)) is not { } image)
            return;

        var pixels = new Vector2(image.Width, image.Height) / sprite.Size;
        var x = MathF.Min(unitSize, rect.Width / MathF.Max(border.Left + border.Right, float.Epsilon));
        var y = MathF.Min(unitSize, rect.Height / MathF.Max(border.Top + border.Bottom, float.Epsilon));
        ReadOnlySpan<float> columns = [0, border.Left * pixels.X, image.Width - border.Right * pixels.X, image.Width];
        ReadOnlySpan<float> rows = [0, border.Top * pixels.Y, image.Height - border.Bottom * pixels.Y, image.Height];
        ReadOnlySpan<float> xs = [rect.Left, rect.Left + border.Left * x, rect.Right - border.Right * x, rect.Right];
        ReadOnlySpan<float> ys = [rect.Top, rect.Top - border.Top * y, rect.Bottom + border.Bottom * y, rect.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var source = new SKRect(columns[column], rows[row], columns[column + 1], rows[row + 1]);
                DrawPart(image, source, Rect.FromSides(xs[column], ys[row + 1], xs[column + 1], ys[row]), color);
            }
        }
    }

    /// <summary>Fills an area with copies of a sprite, laid so that one of them would cover <paramref name="tile"/>.</summary>
    public void DrawTiled(Sprite sprite, Rect area, Rect tile, Color color)
    {
        if (tile.Width <= 0 || tile.Height <= 0 || RasterFor(sprite, tile.Size / sprite.Size) is not { } image)
            return;

        var pixels = new Vector2(image.Width, image.Height) / tile.Size;
        var first = Vector2.Round(new Vector2(area.X - tile.X, area.Y - tile.Y) / tile.Size, MidpointRounding.ToNegativeInfinity);
        for (var row = (int)first.Y; tile.Y + row * tile.Height < area.Top; row++)
        {
            for (var column = (int)first.X; tile.X + column * tile.Width < area.Right; column++)
            {
                var cell = tile with { X = tile.X + column * tile.Width, Y = tile.Y + row * tile.Height };
                var shown = Rect.FromSides(
                    MathF.Max(cell.Left, area.Left), MathF.Max(cell.Bottom, area.Bottom),
                    MathF.Min(cell.Right, area.Right), MathF.Min(cell.Top, area.Top));
                var corner = new Vector2(shown.Left - cell.Left, cell.Top - shown.Top) * pixels;
                DrawPart(image, SKRect.Create(corner.X, corner.Y, shown.Width * pixels.X, shown.Height * pixels.Y), shown, color);
            }
        }
    }

    /// <summary>Lays an image over the whole view.</summary>
    internal void Cover(SKImage image, Material look)
    {
        (Alpha, material, overrides) = (1, look, null);
        SetSpace(new Matrix3x2(1, 0, 0, -1, View.Area.Left, View.Area.Bottom));
        DrawWhole(image, new Vector2(image.Width, image.Height), new Rect(0, 0, View.Area.Width, View.Area.Height), Color.White);
    }

    internal IEnumerable<Action<SKCanvas>> WarmUpDrawings() =>
        from color in new[] { SKColors.White, SKColors.White.WithAlpha(128), SKColors.Orange.WithAlpha(128) }
        from degrees in new[] { 0, 30 }
        from copies in new[] { 1, 2 }
        select (Action<SKCanvas>)(canvas =>
        {
            using var image = Rasters.Rasterise(new SKSizeI(8, 8), art => art.Clear(color));
            for (var i = 0; i < copies; i++)
            {
                picturePaint.ColorFilter = null;
                canvas.SetMatrix(SKMatrix.CreateRotationDegrees(degrees) with { TransX = 20.3f * (i + 1) });
                Put(canvas, image, SKRect.Create(8, 8), color.WithAlpha((byte)(color.Alpha - i)));
            }
        });

    /// <summary>
    /// Art is kept at the view's own density and, for what is shown much larger or smaller, at its doubles and halves:
    /// a size that is animated keeps meeting the same few rasters.
    /// </summary>
    /// <param name="unitSize">The size of one SVG unit in the current space.</param>
    SKImage? RasterFor(Sprite sprite, Vector2 unitSize)
    {
        const float MostEnlargement = 1.2f;
        const int SmallestStep = -2;
        const int LargestStep = 4;

        var scale = Vector2.Abs(unitSize) * AxisPixels() / View.ArtDensity;
        if (!(scale.X * scale.Y > 0))
            return null;

        // Squashing never calls for a finer raster, nor spinning for a coarser one.
        var larger = MathF.Max(scale.X, scale.Y);
        var shown = larger < 1 ? larger : MathF.Max(1, MathF.Sqrt(scale.X * scale.Y));
        var step = Math.Clamp(MathF.Ceiling(MathF.Log2(shown / MostEnlargement)), SmallestStep, LargestStep);
        return Rasters.Get(sprite, MathF.ScaleB(View.ArtDensity, (int)step));
    }

    Vector2 AxisPixels() => new(float.Hypot(toPixels.M11, toPixels.M12), float.Hypot(toPixels.M21, toPixels.M22));

    void DrawWhole(SKImage image, Vector2 size, Rect rect, Color color)
    {
        if (material.Shader is not { Samples: true } shader)
        {
            DrawPart(image, SKRect.Create(image.Width, image.Height), rect, color);
            return;
        }

        var toUnits = SKMatrix.CreateScale(size.X / image.Width, size.Y / image.Height);
        using var source = image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Smooth, toUnits);
        using var effect = shader.Over(source, material, overrides, color with { A = color.A * Alpha });
        using var paint = new SKPaint { Shader = effect };
        var reach = overrides?.FindFloat(Shader.OutlineSize) ?? material.FindFloat(Shader.OutlineSize) ?? 0;
        Push(new Matrix3x2(rect.Width / size.X, 0, 0, -rect.Height / size.Y, rect.Left, rect.Top));
        Canvas.DrawRect(-reach, -reach, size.X + 2 * reach, size.Y + 2 * reach, paint);
        Pop();
    }

    /// <summary>Draws some pixels of an image over a rectangle; a negative side mirrors them.</summary>
    void DrawPart(SKImage image, SKRect source, Rect rect, Color color)
    {
        if (source.Width <= 0 || source.Height <= 0 || rect.Width == 0 || rect.Height == 0)
            return;

        // Only what is not clear is drawn, each part in the place it has within the whole.
        var overlap = Vector2.CopySign(new Vector2(Overlap) / AxisPixels(), rect.Size);
        var scale = (rect.Size + 2 * overlap) / new Vector2(source.Width, source.Height);
        var shade = Shade(color, picturePaint);
        Push(new Matrix3x2(scale.X, 0, 0, -scale.Y, rect.Left - overlap.X, rect.Top + overlap.Y));
        foreach (var part in Rasters.ContentOf(image))
        {
            var shown = SKRect.Intersect(source, part);
            if (shown.IsEmpty)
                continue;

            var place = new SKPoint(shown.Left - source.Left, shown.Top - source.Top);
            Put(Canvas, image, shown, place, shade);
            Drawn(SKRect.Create(place, shown.Size));
        }

        Pop();
    }

    /// <summary>Counts the pixels of the view that a picture drawn over a rectangle of the current space covers, about
    /// as many as the box around it does, and hands the drawing on once enough is waiting.</summary>
    void Drawn(SKRect rect)
    {
        var box = new Rect(rect.Left, rect.Top, rect.Width, rect.Height).Transformed(toPixels);
        var area = View.Area;
        var width = MathF.Min(box.Right, area.Right) - MathF.Max(box.Left, area.Left);
        var height = MathF.Min(box.Top, area.Bottom) - MathF.Max(box.Bottom, area.Top);
        if (width <= 0 || height <= 0)
            return;

        unsent += width * height;
        if (unsent < ViewsPerSubmit * area.Width * area.Height || Graphics.Submit is not { } submit)
            return;

        submit();
        unsent = 0;
    }

    void Put(SKCanvas canvas, SKImage image, SKRect source, SKColor color) => Put(canvas, image, source, SKPoint.Empty, color);

    void Put(SKCanvas canvas, SKImage image, SKRect source, SKPoint place, SKColor color)
    {
        if (color.WithAlpha(byte.MaxValue) == SKColors.White)
        {
            picturePaint.Color = color;
            canvas.DrawImage(image, source, SKRect.Create(place, source.Size), Smooth, picturePaint);
            return;
        }

        // An atlas is the one way to tint that needs no new native object for each colour.
        (tintedSource[0], tintedPlace[0], tint[0], picturePaint.Color) =
            (source, SKRotationScaleMatrix.CreateTranslation(place.X, place.Y), color, SKColors.White);
        canvas.DrawAtlas(image, tintedSource, tintedPlace, tint, SKBlendMode.Modulate, Smooth, picturePaint);
    }
}
