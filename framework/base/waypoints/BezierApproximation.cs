/*
 * Samples the curve at even steps of t and measures the resulting polyline, so a length is a sum
 * of straight segments that depends on the segment count.
 */
namespace Korvo.Waypoints;

/// <summary>Turns a cubic curve between two points and their handles into a polyline.</summary>
public static class BezierApproximation
{
    /// <summary>
    /// Bezier3 takes both points before the handles, unlike the order here.
    /// </summary>
    public static Vector3 GetPoint(Vector3 point1, Vector3 handle1, Vector3 point2, Vector3 handle2, float t) =>
        EasingUtil.Bezier3(point1, point2, handle1, handle2, t);

    /// <summary>The ends of <paramref name="count"/> segments.</summary>
    public static List<Vector3> GetLines(Vector3 point1, Vector3 handle1, Vector3 point2, Vector3 handle2, int count)
    {
        // The ends are added as given, not computed. A count of 4 samples t at 0.25, 0.5 and 0.75,
        // making five points.
        List<Vector3> lines = [point1];
        for (var i = 1; i < count; i++)
            lines.Add(GetPoint(point1, handle1, point2, handle2, (float)i / count));
        lines.Add(point2);
        return lines;
    }

    public static float GetLength(IReadOnlyList<Vector3> lines)
    {
        // Fewer than two points have length 0.
        var length = 0f;
        for (var i = 1; i < lines.Count; i++)
            length += Vector3.Distance(lines[i - 1], lines[i]);
        return length;
    }

    public static float GetLength(Vector3 point1, Vector3 handle1, Vector3 point2, Vector3 handle2, int linesCount) =>
        GetLength(GetLines(point1, handle1, point2, handle2, linesCount));
}
