using SkiaSharp;

namespace Korvo.Engine;

/// <summary>Whether a texture's pixels have an alpha of their own.</summary>
public enum TextureFormat
{
    Rgba32,
    Rgb24,
}

/// <summary>A picture whose pixels can be read and written, counted from the bottom left corner.</summary>
public sealed class Texture(int width, int height, TextureFormat format = TextureFormat.Rgba32) : Asset, IDisposable
{
    const int Channels = 4;

    byte[]? pixels;
    SKImage? image;

    internal Texture(Sprite art) : this((int)MathF.Ceiling(art.Size.X), (int)MathF.Ceiling(art.Size.Y)) => Art = art;

    public int Width => width;

    public int Height => height;

    public TextureFormat Format => format;

    /// <summary>The art that the texture shows until a pixel is written. It is drawn in its place, sharp at any size.</summary>
    public Sprite? Art { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Red, green, blue and straight alpha of every pixel, from the top row down.</summary>
    public ReadOnlySpan<byte> Bytes => Pixels;

    internal SKImage Image => image ??= SKImage.FromPixelCopy(Layout, Pixels);

    SKImageInfo Layout =>
        new(width, height, SKColorType.Rgba8888, format == TextureFormat.Rgb24 ? SKAlphaType.Opaque : SKAlphaType.Unpremul);

    byte[] Pixels => pixels ??= FirstPixels();

    /// <summary>From the bytes of a PNG, JPEG or other picture file; null when they are none.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var decoded = SKImage.FromEncodedData(data);
        return decoded is null ? null : From(decoded, TextureFormat.Rgba32);
    }

    /// <summary>A pixel beyond the edge reads as the nearest one.</summary>
    public Color GetPixel(int x, int y)
    {
        var at = Pixels.AsSpan(IndexOf(Math.Clamp(x, 0, width - 1), Math.Clamp(y, 0, height - 1)));
        return new Color(at[0] / 255f, at[1] / 255f, at[2] / 255f, at[3] / 255f);
    }

    public void SetPixel(int x, int y, Color color)
    {
        if (x < 0 || x >= width || y < 0 || y >= height)
            throw new ArgumentOutOfRangeException(null, $"({x}, {y}) lies outside {width} by {height} pixels.");

        var at = Change()[IndexOf(x, y)..];
        var value = (format == TextureFormat.Rgb24 ? color with { A = 1 } : color).ToSkia();
        (at[0], at[1], at[2], at[3]) = (value.Red, value.Green, value.Blue, value.Alpha);
    }

    /// <summary>Replaces all of <see cref="Bytes"/>.</summary>
    public void SetBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Change());

    /// <summary>The colour at fractions of the width and height, mixed from the four pixels whose centres are nearest.</summary>
    public Color Sample(float u, float v)
    {
        var exact = new Vector2(u * width - 0.5f, v * height - 0.5f);
        var (x, y) = ((int)MathF.Floor(exact.X), (int)MathF.Floor(exact.Y));
        var lower = Color.Mix(GetPixel(x, y), GetPixel(x + 1, y), exact.X - x);
        var upper = Color.Mix(GetPixel(x, y + 1), GetPixel(x + 1, y + 1), exact.X - x);
        return Color.Mix(lower, upper, exact.Y - y);
    }

    public byte[] EncodePng()
    {
        using var png = Image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    public void Dispose()
    {
        image?.Dispose();
        (image, pixels, IsDisposed) = (null, null, true);
    }

    /// <summary>Null when the image cannot give its pixels.</summary>
    internal static Texture? From(SKImage source, TextureFormat format)
    {
        var texture = new Texture(source.Width, source.Height, format);
        texture.pixels = texture.Read(source);
        return texture.pixels is null ? null : texture;
    }

    int IndexOf(int x, int y) => ((height - 1 - y) * width + x) * Channels;

    Span<byte> Change()
    {
        var changing = Pixels;
        image?.Dispose();
        (image, Art) = (null, null);
        return changing;
    }

    byte[] FirstPixels()
    {
        if (Art is null)
            return WithFormatsAlpha(new byte[width * height * Channels]);

        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Art.Paint(surface.Canvas, new SKSizeI(width, height));
        using var painted = surface.Snapshot();
        return Read(painted)!;
    }

    byte[]? Read(SKImage source)
    {
        // Left premultiplied, what is translucent reads as if it lay on black.
        using var bitmap = new SKBitmap(format == TextureFormat.Rgb24 ? Layout.WithAlphaType(SKAlphaType.Premul) : Layout);
        return source.ReadPixels(bitmap.Info, bitmap.GetPixels()) ? WithFormatsAlpha(bitmap.Bytes) : null;
    }

    byte[] WithFormatsAlpha(byte[] content)
    {
        for (var alpha = Channels - 1; format == TextureFormat.Rgb24 && alpha < content.Length; alpha += Channels)
            content[alpha] = byte.MaxValue;
        return content;
    }
}
