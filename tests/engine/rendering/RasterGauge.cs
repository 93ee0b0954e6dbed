namespace Pebbo.Tests;

/// <summary>
/// Shows nothing; drawn, it finds the art that the game keeps as pixels and the density of the view it is drawn in.
/// Drawn before all else, it also sees what was kept when the picture began.
/// </summary>
sealed class RasterGauge : Renderer
{
    RasterCache? rasters;

    public RasterGauge() => SortingOrder = int.MinValue;

    public override Rect LocalBounds => Everywhere;

    /// <summary>What the art kept as pixels takes up now; nothing before the gauge is first drawn.</summary>
    public long Bytes => rasters?.Bytes ?? 0;

    /// <summary>What it took up as the last picture that drew the gauge began.</summary>
    public long BytesBefore { get; private set; } = -1;

    /// <summary>Pixels per SVG unit of the view last drawn in.</summary>
    public float Density { get; private set; }

    /// <summary>The pixels of a sprite at the density of that view, which are painted only if none are kept.</summary>
    public SkiaSharp.SKImage Raster(Sprite sprite) => rasters!.Get(sprite, Density);

    protected override void OnDraw(Painter painter) =>
        (rasters, BytesBefore, Density) = (painter.Rasters, painter.Rasters.Bytes, painter.View.ArtDensity);
}
