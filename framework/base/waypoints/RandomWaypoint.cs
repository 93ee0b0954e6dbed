namespace Korvo.Waypoints;

/// <summary>Makes a mover aim at a random point of an ellipse around this waypoint.</summary>
public sealed class RandomWaypoint : Component
{
    public const int ELLIPSE_RESOLUTION = 25;

    public float radiusX;
    public float radiusY;

    /// <summary>In degrees, counter-clockwise.</summary>
    public float rotation;

    public Vector3 GenerateRandomPoint() => PointAt(Dice.Value, MathF.Sqrt(Dice.Value));

    /// <summary>The closed outline: the last point is the first again.</summary>
    public Vector3[] GetEllipsePoints()
    {
        var points = new Vector3[ELLIPSE_RESOLUTION + 1];
        UpdateEllipsePoints(points);
        return points;
    }

    public void UpdateEllipsePoints(Span<Vector3> ellipsePoints)
    {
        for (var i = 0; i <= ELLIPSE_RESOLUTION; i++)
            ellipsePoints[i] = PointAt((float)i / ELLIPSE_RESOLUTION, reach: 1);
    }

    Vector3 PointAt(float turns, float reach)
    {
        var (sin, cos) = float.SinCosPi(2 * turns);
        var offset = new Vector3(cos * radiusX, sin * radiusY, 0) * reach;
        return Transform.Position + Vector3.Transform(offset, Rotations.FromAngles(new(0, 0, rotation)));
    }
}
