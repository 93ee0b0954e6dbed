using Pebbo.Tools;
using SkiaSharp;

namespace Pebbo.Tests;

/// <summary>
/// The splash and moments of play, as the screen tour saves them, against pictures kept beside this file. They are compared
/// at half size, so that a smoothing that moves by a pixel passes and a piece of art that is missing, moved or recoloured
/// does not. A mismatch leaves the new picture in a temporary folder, named in the failure, to be looked at and, when the
/// change was meant, copied over the kept one.
/// </summary>
public sealed class ShotLikenessTests
{
    const int Width = 640, Height = 360;

    /// <summary>Channel differences up to this are smoothing or rounding.</summary>
    const int Noise = 24;

    /// <summary>The share of pixels that may differ by more than the noise, about a tenth of a coin's.</summary>
    const double MostChanged = 0.0005;

    static readonly string[] Compared = ["splash", "run", "chapter-2", "chapter-4", "chapter-5"];

    static readonly string Kept = Path.Combine(AppContext.BaseDirectory, "tools", "pictures");

    [Fact]
    public void The_splash_and_the_moments_of_play_look_as_they_did()
    {
        var (seen, unlike) = (new List<string>(), new List<string>());
        var fresh = Directory.CreateTempSubdirectory("pebbo-pictures-");
        new ScreenTour((host, name) =>
        {
            if (!Compared.Contains(name))
                return;

            seen.Add(name);
            using var picture = HalfSize(host.Picture(2 * Width, 2 * Height).EncodePng());
            using var kept = SKBitmap.Decode(Path.Combine(Kept, $"{name}.png"));
            var share = kept is null ? 1 : Changed(picture, kept);
            if (share > MostChanged)
            {
                Save(picture, Path.Combine(fresh.FullName, $"{name}.png"));
                unlike.Add($"{name}: {share:P2} of pixels changed");
            }
        }).Walk();

        Assert.Equal(Compared, seen);
        Assert.True(unlike.Count == 0, $"{string.Join("; ", unlike)}. The new pictures are in {fresh.FullName}.");
        fresh.Delete(recursive: true);
    }

    [Fact]
    public void A_small_piece_of_art_gone_is_a_change()
    {
        using var kept = SKBitmap.Decode(Path.Combine(Kept, "run.png"));
        using var changed = kept.Copy();
        using (var canvas = new SKCanvas(changed))
            canvas.DrawRect(SKRect.Create(300, 200, 12, 12), new SKPaint { Color = SKColors.Magenta });

        Assert.Equal(0, Changed(kept, kept));
        Assert.True(Changed(kept, changed) > MostChanged);
    }

    static SKBitmap HalfSize(byte[] png)
    {
        using var full = SKBitmap.Decode(png);
        return full.Resize(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque),
            new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    /// <summary>The share of pixels of which some channel differs by more than the noise.</summary>
    static double Changed(SKBitmap picture, SKBitmap kept)
    {
        if ((picture.Width, picture.Height) != (kept.Width, kept.Height))
            return 1;

        var changed = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var (a, b) = (picture.GetPixel(x, y), kept.GetPixel(x, y));
                if (Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue)) > Noise)
                    changed++;
            }
        }

        return changed / (double)(picture.Width * picture.Height);
    }

    static void Save(SKBitmap picture, string file)
    {
        using var data = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }
}
