using SkiaSharp;

namespace Korvo.Engine;

/// <summary>What a renderer draws with. It starts in the renderer's local space, with y pointing up.</summary>
public sealed partial class Painter : IDisposable
{
    readonly Stack<Matrix3x2> pushed = [];
    readonly SKPaint shapePaint = new();
    Matrix3x2 toPixels;

    /// <summary>About how many pixels the pictures drawn since the GPU was last handed the drawing cover.</summary>
    float unsent;
    Material material = Material.Default;
    ShaderValues? overrides;

    internal Painter(RasterCache rasters) => Rasters = rasters;

    /// <summary>For shapes and text, with a paint from <see cref="Fill"/> or <see cref="Stroke"/>.</summary>
    public SKCanvas Canvas => View.Canvas;

    /// <summary>The alpha of the groups around the renderer. Every paint and picture has it applied.</summary>
    public float Alpha { get; private set; }

    /// <summary>How many pixels one unit of the current space covers.</summary>
    public float PixelsPerUnit => MathF.Sqrt(MathF.Abs(toPixels.GetDeterminant()));

    internal View View { get; set; }

    internal RasterCache Rasters { get; }

    /// <summary>Enters a space given within the current one, until <see cref="Pop"/>.</summary>
    public void Push(Matrix3x2 inner)
    {
        pushed.Push(toPixels);
        SetSpace(inner * toPixels);
    }

    public void Pop() => SetSpace(pushed.Pop());

    public void UseWorldSpace() => SetSpace(View.ToPixels(Matrix3x2.Identity));

    /// <summary>A shared paint, good until the next one is asked for.</summary>
    public SKPaint Fill(Color color)
    {
        shapePaint.Reset();
        shapePaint.IsAntialias = true;
        shapePaint.Color = Shade(color, shapePaint);
        return shapePaint;
    }

    /// <summary>As <see cref="Fill"/>, for lines with round ends and corners.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        var paint = Fill(color);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        return paint;
    }

    public void Dispose()
    {
        shapePaint.Dispose();
        picturePaint.Dispose();
        Rasters.Dispose();
    }

    internal void BeginFrame() => unsent = 0;

    internal void Begin(Transform place, float alpha, Material look, ShaderValues? ownValues)
    {
        (Alpha, material, overrides) = (alpha, look, ownValues);
        pushed.Clear();
        SetSpace(View.ToPixels(place.Matrix.Flat()));
    }

    void SetSpace(Matrix3x2 space)
    {
        toPixels = space;
        Canvas.SetMatrix(space.ToSkia());
    }

    /// <summary>Puts the material on a paint, and answers the colour that is left for the drawing itself to apply.</summary>
    SKColor Shade(Color color, SKPaint paint)
    {
        var filter = material.FilterFor(overrides);
        paint.ColorFilter = filter;
        return ((filter is null ? color * material.Color : color) * new Color(1, 1, 1, Alpha)).ToSkia();
    }
}
