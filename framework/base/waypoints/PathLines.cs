namespace Korvo.Waypoints;

/// <summary>Shows the polylines of paths, in the game and in a developer's picture.</summary>
static class PathLines
{
    const int SortingOrder = 10;

    public static void Show(this LineRenderer line, IEnumerable<Vector3> points) =>
        (line.SortingOrder, line.Points) = (SortingOrder, [.. points]);

    public static void Polyline(this IDebugDrawing drawing, IReadOnlyList<Vector3> points, Color color)
    {
        drawing.Color = color;
        for (var i = 1; i < points.Count; i++)
            drawing.Line(points[i - 1], points[i]);
    }
}
