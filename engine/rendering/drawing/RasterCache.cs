using System.Numerics;
using System.Runtime.InteropServices;
using System.Threading.Tasks;
using SkiaSharp;

namespace Korvo.Engine;

/// <summary>
/// Art as pixels, on the GPU when there is one. Past its budget it drops what has gone unused longest. Art that a picture is
/// known to need can be painted ahead on other cores while the picture is drawn.
/// </summary>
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

    /// <summary>Art of several times this many pixels is painted in as many bands at once, up to <see cref="MostBands"/>;
    /// how it is cut depends on its size alone, so that a picture is the same on any machine.</summary>
    const int BandPixels = 256 * 1024;

    const int MostBands = 4;

    /// <summary>Clear pixels kept around what a raster shows, in pixels: smooth sampling reaches one pixel beyond.</summary>
    const int ClearMargin = 2;

    /// <summary>The side of the squares, in pixels, of which those that hold nothing are not drawn.</summary>
    const int Tile = 64;

    readonly Dictionary<Sprite, List<Raster>> rasters = [];
    readonly Dictionary<SKImage, SKRectI[]> contents = new(ReferenceEqualityComparer.Instance);
    readonly SKRectI[] whole = new SKRectI[1];
    readonly List<(Sprite Sprite, float Density, Task<Painted> Work)> ahead = [];
    long screenPixels = SmallestScreen;
    int frame;

    /// <summary>What the rasters kept take up.</summary>
    public long Bytes { get; private set; }

    public void BeginFrame(int pixels) => (screenPixels, frame) = (Math.Max(pixels, SmallestScreen), frame + 1);

    /// <param name="density">Pixels per SVG unit.</param>
    public SKImage Get(Sprite sprite, float density)
    {
        density = Limited(sprite, density);
        var raster = Find(sprite, density) ?? Add(sprite, density);
        raster.LastUsed = frame;
        return raster.Image;
    }

    /// <summary>Starts painting, on other cores, what <see cref="Warm"/> may ask for with the same arguments.</summary>
    public void PaintAhead(Sprite sprite, float density, int doublings)
    {
        foreach (var each in WarmDensities(sprite, density, doublings))
        {
            var limited = Limited(sprite, each);
            if (Find(sprite, limited) is null && FindAhead(sprite, limited) < 0)
                ahead.Add((sprite, limited, Task.Run(() => Paint(sprite, SizeAt(sprite, limited)))));
        }
    }

    /// <summary>Art that keeps its size and is already there at another density is being shown at that one.</summary>
    /// <param name="doublings">How many doubles and halves of the density small art needs as well.</param>
    public void Warm(Sprite sprite, float density, int doublings)
    {
        if (doublings == 0 || MathF.Max(sprite.Size.X, sprite.Size.Y) > SmallArt)
        {
            if (rasters.GetValueOrDefault(sprite)?.Exists(raster => raster.LastUsed == frame) == true)
                return;
        }

        foreach (var each in WarmDensities(sprite, density, doublings))
            Get(sprite, each);
    }

    /// <summary>Lets go of what was painted ahead and not asked for after all, without waiting for it.</summary>
    public void EndPaintingAhead()
    {
        foreach (var (_, _, work) in ahead)
            _ = work.ContinueWith(done => done.Result.Image.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        ahead.Clear();
    }

    public void KeepOnly(HashSet<Sprite?> wanted)
    {
        foreach (var raster in All().Where(raster => !wanted.Contains(raster.Sprite)))
            Drop(raster);
        gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    public SKImage Rasterise(SKSizeI size, Action<SKCanvas> draw) => Uploaded(Paint(size, draw).Image);

    /// <summary>
    /// The parts of an image of art outside which all is clear, none overlapping another, with a margin that smooth
    /// sampling needs; the whole of any other image. Drawn side by side they show what the whole image would.
    /// </summary>
    public ReadOnlySpan<SKRectI> ContentOf(SKImage image)
    {
        if (contents.TryGetValue(image, out var content))
            return content;

        whole[0] = SKRectI.Create(image.Width, image.Height);
        return whole;
    }

    static Painted Paint(Sprite sprite, SKSizeI size) => Paint(size, canvas => sprite.Paint(canvas, size));

    /// <summary>Draws into memory, on any thread. Art that leaves no pixel see-through is marked opaque, which lets it be
    /// laid down without blending.</summary>
    static Painted Paint(SKSizeI size, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888));
        using var pixels = surface.PeekPixels();
        var bands = Math.Clamp(size.Width * size.Height / BandPixels, 1, MostBands);
        if (bands == 1)
            draw(surface.Canvas);
        else
            Parallel.For(0, bands, band => PaintBand(pixels, size.Height * band / bands, size.Height * (band + 1) / bands, draw));

        var content = Measure(pixels, out var opaque);
        var image = opaque
            ? SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes)
            : surface.Snapshot();
        return new Painted(image, content);
    }

    /// <summary>Paints the rows from <paramref name="top"/> to <paramref name="bottom"/> of a drawing into its pixels.</summary>
    static void PaintBand(SKPixmap pixels, int top, int bottom, Action<SKCanvas> draw)
    {
        var rows = pixels.Info.WithSize(pixels.Width, bottom - top);
        using var band = SKSurface.Create(rows, pixels.GetPixels() + top * pixels.RowBytes, pixels.RowBytes);
        band.Canvas.Translate(0, -top);
        draw(band.Canvas);
    }

    /// <summary>Waits for art being painted ahead near a density, if it is, and answers it with the density it has.</summary>
    Painted? TakeAhead(ref float density, Sprite sprite)
    {
        if (FindAhead(sprite, density) is not (>= 0 and var index))
            return null;

        var early = ahead[index];
        ahead.RemoveAt(index);
        density = early.Density;
        return early.Work.GetAwaiter().GetResult();
    }

    /// <summary>On the GPU, when there is one; only this thread may upload.</summary>
    SKImage Uploaded(SKImage image)
    {
        if (gpu is null || image.ToTextureImage(gpu) is not { } uploaded)
            return image;

        image.Dispose();
        return uploaded;
    }

    /// <summary>Finds the parts of the pixels that hold what is not clear, and whether every pixel is fully covered. A square
    /// of the tiling is left out when nothing but clear lies in it or within the margin around it.</summary>
    static SKRectI[] Measure(SKPixmap pixels, out bool opaque)
    {
        var (width, height) = (pixels.Width, pixels.Height);
        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var alpha = new Vector<uint>(0xff000000);
        var used = new bool[(height + Tile - 1) / Tile, (width + Tile - 1) / Tile];
        var (left, top, right, bottom) = (width, height, 0, 0);
        opaque = true;
        for (var y = 0; y < height; y++)
        {
            var row = all.Slice(y * pixels.RowBytes / sizeof(uint), width);
            opaque = opaque && IsOpaque(row, alpha);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;

            var last = row.LastIndexOfAnyExcept(0u);
            (left, right) = (Math.Min(left, first), Math.Max(right, last + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
            MarkUsed(used, row, y, first, last);
        }

        return right <= left
            ? []
            : Parts(used, new SKRectI(Math.Max(0, left - ClearMargin), Math.Max(0, top - ClearMargin),
                Math.Min(width, right + ClearMargin), Math.Min(height, bottom + ClearMargin)));
    }

    /// <summary>Marks the squares of the tiling that a row of pixels, between its first and last not clear, reaches into,
    /// margin included.</summary>
    static void MarkUsed(bool[,] used, ReadOnlySpan<uint> row, int y, int first, int last)
    {
        var (bands, columns) = (used.GetLength(0), used.GetLength(1));
        var (fromBand, toBand) = (Math.Max(0, (y - ClearMargin) / Tile), Math.Min(bands - 1, (y + ClearMargin) / Tile));
        var (fromColumn, toColumn) = (Math.Max(0, (first - ClearMargin) / Tile), Math.Min(columns - 1, (last + ClearMargin) / Tile));
        for (var column = fromColumn; column <= toColumn; column++)
        {
            var (from, to) = (Math.Max(0, column * Tile - ClearMargin), Math.Min(row.Length, (column + 1) * Tile + ClearMargin));
            if (row[from..to].IndexOfAnyExcept(0u) < 0)
                continue;

            for (var band = fromBand; band <= toBand; band++)
                used[band, column] = true;
        }
    }

    /// <summary>The runs of used squares in each band, cut to a box; a run that continues one just above with the same
    /// sides lengthens it.</summary>
    static SKRectI[] Parts(bool[,] used, SKRectI box)
    {
        var (bands, columns) = (used.GetLength(0), used.GetLength(1));
        var parts = new List<SKRectI>();
        for (var band = 0; band < bands; band++)
        {
            for (var column = 0; column < columns; column++)
            {
                if (!used[band, column])
                    continue;

                var end = column;
                while (end + 1 < columns && used[band, end + 1])
                    end++;
                var part = SKRectI.Intersect(new SKRectI(column * Tile, band * Tile, (end + 1) * Tile, (band + 1) * Tile), box);
                column = end;
                if (part.IsEmpty)
                    continue;

                var above = parts.FindIndex(each => (each.Left, each.Right, each.Bottom) == (part.Left, part.Right, part.Top));
                if (above >= 0)
                    parts[above] = parts[above] with { Bottom = part.Bottom };
                else
                    parts.Add(part);
            }
        }

        return [.. parts];
    }

    static bool IsOpaque(ReadOnlySpan<uint> row, Vector<uint> alpha)
    {
        var i = 0;
        for (; i + Vector<uint>.Count <= row.Length; i += Vector<uint>.Count)
        {
            if (!Vector.EqualsAll(new Vector<uint>(row[i..]) & alpha, alpha))
                return false;
        }

        for (; i < row.Length; i++)
        {
            if ((row[i] & 0xff000000) != 0xff000000)
                return false;
        }

        return true;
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

    IEnumerable<float> WarmDensities(Sprite sprite, float density, int doublings) =>
        doublings > 0 && MathF.Max(sprite.Size.X, sprite.Size.Y) <= SmallArt
            ? Enumerable.Range(-doublings, 2 * doublings + 1).Select(step => MathF.ScaleB(density, step))
            : [density];

    float Limited(Sprite sprite, float density)
    {
        density = MathF.Min(density, MathF.Sqrt(LargestInScreens * screenPixels / (sprite.Size.X * sprite.Size.Y)));
        return MathF.Min(density, LongestSide / MathF.Max(sprite.Size.X, sprite.Size.Y));
    }

    /// <summary>Rounding to whole pixels stretches the art a little, but leaves no half-covered edge to show as a seam.</summary>
    static SKSizeI SizeAt(Sprite sprite, float density)
    {
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(sprite.Size * density));
        return new SKSizeI((int)pixels.X, (int)pixels.Y);
    }

    int FindAhead(Sprite sprite, float density) =>
        ahead.FindIndex(each => each.Sprite == sprite && MathF.Abs(each.Density / density - 1) <= Tolerance);

    Raster Add(Sprite sprite, float density)
    {
        var early = TakeAhead(ref density, sprite);
        var size = SizeAt(sprite, density);
        var bytes = (long)size.Width * size.Height * BytesPerPixel;
        MakeRoom(bytes);
        var (image, content) = early ?? Paint(sprite, size);
        var raster = new Raster(sprite, density, Uploaded(image), bytes);
        contents[raster.Image] = content;
        rasters.TryAdd(sprite, []);
        rasters[sprite].Add(raster);
        Bytes += bytes;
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
        contents.Remove(raster.Image);
        raster.Image.Dispose();
    }

    /// <param name="Content">The parts that are not clear, with a margin.</param>
    readonly record struct Painted(SKImage Image, SKRectI[] Content);

    sealed record Raster(Sprite Sprite, float Density, SKImage Image, long Bytes)
    {
        public int LastUsed { get; set; }
    }
}
