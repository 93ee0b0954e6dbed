namespace Korvo.Engine;

/// <summary>A smooth curve through points.</summary>
public static class Spline
{
    /// <summary>The place at a share of the way, each stretch between two points taking an equal share.</summary>
    public static Vector3 Through(ReadOnlySpan<Vector3> points, float share)
    {
        if (points.Length == 1 || share >= 1)
            return points[^1];

        var progress = Math.Max(share, 0) * (points.Length - 1);
        var index = Math.Min((int)progress, points.Length - 2);
        var (from, to) = (points[index], points[index + 1]);
        var before = index > 0 ? points[index - 1] : 2 * from - to;
        var after = index + 2 < points.Length ? points[index + 2] : 2 * to - from;
        return Between(before, from, to, after, progress - index);
    }

    /// <summary>The place at <paramref name="t"/> on the stretch from one point to the next, bent by their neighbours.</summary>
    public static Vector3 Between(Vector3 before, Vector3 from, Vector3 to, Vector3 after, float t) =>
        from + 0.5f * t * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
}
