using SkiaSharp;

namespace Korvo.Engine;

/// <summary>Art as pixels, on the GPU when there is one. Past its budget it drops what has gone unused longest.</summary>
sealed class RasterCache(GRContext? gpu) : IDisposable
{
    const int BytesPerPixel = 4;
    const int BudgetInScreens = 10;
    const int SmallestScreen = 1280 * 720;
    const int LargestInScreens = 4;
    const int LongestSide = 8192;

    /// <summary>In SVG units; art up to this size is cheap to keep at several densities.</summary>
    const int SmallArt = 200;

    /// <summary>A raster serves densities this near its own, so that dragging the window's edge seldom remakes art.</summary>
    const float Tolerance = 0.05f;

    readonly Dictionary<Sprite, List<Raster>> rasters = [];
    long screenPixels = SmallestScreen;
    int frame;

    public int Made { get; private set; }

    public long Bytes { get; private set; }

    public void BeginFrame(int pixels) => (screenPixels, frame) = (Math.Max(pixels, SmallestScreen), frame + 1);

    /// <param name="density">Pixels per SVG unit.</param>
    public SKImage Get(Sprite sprite, float density)
    {
        density = MathF.Min(density, MathF.Sqrt(LargestInScreens * screenPixels / (sprite.Size.X * sprite.Size.Y)));
        density = MathF.Min(density, LongestSide / MathF.Max(sprite.Size.X, sprite.Size.Y));
        var raster = Find(sprite, density) ?? Add(sprite, density);
        raster.LastUsed = frame;
        return raster.Image;
    }

    /// <summary>Art that keeps its size and is already there at another density is being shown at that one.</summary>
    /// <param name="doublings">How many doubles and halves of the density small art needs as well.</param>
    public void Warm(Sprite sprite, float density, int doublings)
    {
        if (doublings > 0 && MathF.Max(sprite.Size.X, sprite.Size.Y) <= SmallArt)
        {
            for (var step = -doublings; step <= doublings; step++)
                Get(sprite, MathF.ScaleB(density, step));
        }
        else if (rasters.GetValueOrDefault(sprite)?.Exists(raster => raster.LastUsed == frame) != true)
        {
            Get(sprite, density);
        }
    }

    public void KeepOnly(HashSet<Sprite?> wanted)
    {
        foreach (var raster in All().Where(raster => !wanted.Contains(raster.Sprite)))
            Drop(raster);
        gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    public SKImage Rasterise(SKSizeI size, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888));
        draw(surface.Canvas);
        var image = surface.Snapshot();
        if (gpu is null || image.ToTextureImage(gpu) is not { } uploaded)
            return image;

        image.Dispose();
        return uploaded;
    }

    public void Dispose() => Array.ForEach(All(), Drop);

    Raster[] All() => [.. rasters.Values.SelectMany(list => list)];

    Raster? Find(Sprite sprite, float density)
    {
        if (!rasters.TryGetValue(sprite, out var known))
            return null;

        foreach (var raster in known)
        {
            if (MathF.Abs(raster.Density / density - 1) <= Tolerance)
                return raster;
        }

        return null;
    }

    Raster Add(Sprite sprite, float density)
    {
        // Rounding to whole pixels stretches the art a little, but leaves no half-covered edge to show as a seam.
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(sprite.Size * density));
        var size = new SKSizeI((int)pixels.X, (int)pixels.Y);
        var bytes = (long)size.Width * size.Height * BytesPerPixel;
        MakeRoom(bytes);
        var raster = new Raster(sprite, density, Rasterise(size, canvas => sprite.Paint(canvas, size)), bytes);
        rasters.TryAdd(sprite, []);
        rasters[sprite].Add(raster);
        Bytes += bytes;
        Made++;
        return raster;
    }

    /// <summary>What the last frame showed stays, whatever the budget: the next would only have to make it again.</summary>
    void MakeRoom(long needed)
    {
        var allowed = BudgetInScreens * screenPixels * BytesPerPixel - needed;
        if (Bytes <= allowed)
            return;

        var idle = All().Where(raster => raster.LastUsed < frame - 1).OrderBy(raster => raster.LastUsed);
        foreach (var raster in idle.TakeWhile(_ => Bytes > allowed))
            Drop(raster);
        gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    void Drop(Raster raster)
    {
        rasters[raster.Sprite].Remove(raster);
        if (rasters[raster.Sprite].Count == 0)
            rasters.Remove(raster.Sprite);
        Bytes -= raster.Bytes;
        raster.Image.Dispose();
    }

    sealed record Raster(Sprite Sprite, float Density, SKImage Image, long Bytes)
    {
        public int LastUsed { get; set; }
    }
}
