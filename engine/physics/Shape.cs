namespace Korvo.Engine;

/// <summary>
/// All points within <paramref name="Radius"/> of an axis-aligned box. It stands for every collider: a box has no radius,
/// a sphere's core is a point and a capsule's an upright line.
/// </summary>
readonly record struct Shape(Bounds Core, float Radius)
{
    /// <summary>Nearer than this counts as touching.</summary>
    const float Precision = 1e-6f;

    const int MostRefinements = 24;

    public Bounds Bounds => Core.Grown(Radius);

    public static Shape Sphere(Vector3 center, float radius) => new(new Bounds(center, center), radius);

    public Shape Moved(Vector3 step) => this with { Core = new Bounds(Core.Min + step, Core.Max + step) };

    public bool Overlaps(in Shape other) => Away(other).Length() <= Radius + other.Radius;

    /// <summary>The shortest way from the other's core to this one's; zero when the cores meet.</summary>
    public Vector3 Away(in Shape other) =>
        Vector3.Max(Core.Min - other.Core.Max, Vector3.Zero) + Vector3.Min(Core.Max - other.Core.Min, Vector3.Zero);

    /// <summary>Finds how far this shape can travel before it is within <paramref name="margin"/> of another.</summary>
    /// <returns>False when that does not happen within the reach, or the shapes part from the start.</returns>
    public bool Sweep(Vector3 direction, float reach, in Shape other, float margin, out float distance, out Vector3 normal)
    {
        // Relative to the other shape, which keeps the numbers small far down a course.
        var (below, above) = (Core.Min - other.Core.Max, Core.Max - other.Core.Min);
        (distance, normal) = (0, -direction);

        // The gap is a convex function of the distance, so following its tangent never passes the contact.
        for (var i = 0; i < MostRefinements; i++)
        {
            var step = direction * distance;
            var away = Vector3.Max(below + step, Vector3.Zero) + Vector3.Min(above + step, Vector3.Zero);
            var length = away.Length();
            if (length <= Precision)
                return true;

            normal = away / length;
            var closing = -Vector3.Dot(direction, normal);
            var gap = length - Radius - other.Radius - margin;
            if (closing <= Precision)
                return false;
            if (gap <= Precision)
                return true;

            distance += gap / closing;
            if (distance > reach)
                return false;
        }

        return true;
    }
}
