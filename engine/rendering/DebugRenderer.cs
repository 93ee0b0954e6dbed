/*
 * Lets the components that have debug drawings draw themselves in world space, through an adapter
 * that turns lines, rectangles and circles into canvas strokes.
 */
using SkiaSharp;

namespace Korvo.Engine;

/// <summary>Shows the debug drawings of all active components, over everything else.</summary>
public sealed class DebugRenderer : Renderer
{
    const float LinePixels = 1.5f;

    public DebugRenderer() => SortingOrder = int.MaxValue;

    public override Rect LocalBounds => Everywhere;

    protected override void OnDraw(Painter painter)
    {
        painter.UseWorldSpace();
        // Every component gets a Drawing of its own, so a colour set by one does not carry over to
        // the next.
        foreach (var component in Scenes.FindAll<IHasDebugDrawing>())
            component.DrawDebug(new Drawing(painter));
    }

    sealed class Drawing(Painter painter) : IDebugDrawing
    {
        public Color Color { get; set; } = Color.White;

        /// <summary>
        /// Dividing by the scale keeps strokes 1.5 pixels wide at any zoom: at 100 pixels to a
        /// unit, 0.015 units.
        /// </summary>
        SKPaint Pen => painter.Stroke(Color, LinePixels / painter.PixelsPerUnit);

        public void Line(Vector3 from, Vector3 to) => painter.Canvas.DrawLine(from.X, from.Y, to.X, to.Y, Pen);

        public void Rectangle(Vector3 center, Vector3 size) =>
            painter.Canvas.DrawRect(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y, Pen);

        public void Circle(Vector3 center, float radius) => painter.Canvas.DrawCircle(center.X, center.Y, radius, Pen);
    }
}
