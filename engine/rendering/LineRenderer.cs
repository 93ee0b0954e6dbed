/*
 * Strokes straight segments between neighbouring points in world space, all with one pen.
 */
namespace Korvo.Engine;

/// <summary>Shows a line through points in world space.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> Points { get; set; } = [];

    /// <summary>In world units.</summary>
    public float Width { get; set; } = 0.02f;

    public Color Color { get; set; } = Color.White;

    public override Rect LocalBounds => Everywhere;

    protected override void OnDraw(Painter painter)
    {
        painter.UseWorldSpace();
        var pen = painter.Stroke(Color, Width);
        // Begins at 1 since each segment reaches back to the point before: three points give two
        // segments, and one or none draws nothing.
        for (var i = 1; i < Points.Count; i++)
            painter.Canvas.DrawLine(Points[i - 1].X, Points[i - 1].Y, Points[i].X, Points[i].Y, pen);
    }
}
