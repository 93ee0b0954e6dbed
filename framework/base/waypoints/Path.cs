namespace Korvo.Waypoints;

/// <summary>Waypoints in order, joined by lines or curves, that any number of movers can travel at once.</summary>
public sealed class Path : Component, IHasDebugDrawing
{
    /// <summary>Keeps the end of a part within its polyline, in spite of rounding.</summary>
    const float CurveLag = 0.001f;

    public List<Transform> waypoints = [];
    public bool isCurved;
    public bool isClosed;

    /// <summary>The segments of a curved part.</summary>
    public int linesCount = 25;

    /// <summary>Of the debug drawing.</summary>
    public Color color = Color.White;

    /// <summary>Each waypoint's outgoing handle in its own space; the incoming one mirrors it.</summary>
    public List<Vector3> bezierPoints = [];

    readonly Dictionary<WaypointsMover, List<Vector3>> moversParts = [];
    readonly Dictionary<WaypointsMover, Dictionary<int, Vector3>> capturedPositions = [];

    public int waypointsCount => waypoints.Count;

    /// <summary>The polyline of the whole path.</summary>
    public List<Vector3> GetPoints()
    {
        List<Vector3> points = [.. waypoints.Take(1).Select(first => first.Position)];
        for (var from = 0; from < waypointsCount - (isClosed ? 0 : 1); from++)
        {
            var to = (from + 1) % waypointsCount;
            points.AddRange(PartBetween(waypoints[from].Position, from, waypoints[to].Position, to, true).Skip(1));
        }
        return points;
    }

    public Vector3 GetHandle1(int index) => waypoints[index].Position + HandleOffset(index);

    public Vector3 GetHandle2(int index) => waypoints[index].Position - HandleOffset(index);

    public Vector3 GetHandle1(WaypointsMover mover, int index) => capturedPositions[mover][index] + HandleOffset(index);

    public Vector3 GetHandle2(WaypointsMover mover, int index) => capturedPositions[mover][index] - HandleOffset(index);

    public void SetHandle1(int index, Vector3 position)
    {
        while (bezierPoints.Count <= index)
            bezierPoints.Add(Vector3.Zero);
        bezierPoints[index] = waypoints[index].ToLocal(position);
    }

    /// <summary>0 for what is not on the path.</summary>
    public int GetIndex(Transform? waypoint) => Math.Max(0, waypoints.IndexOf(waypoint!));

    public bool HasDelay(int waypointIndex) => waypoints[waypointIndex].Has<DelayWaypoint>();

    public float GetDelay(int waypointIndex) => waypoints[waypointIndex].Require<DelayWaypoint>().duration;

    /// <summary>Settles where the mover aims for a waypoint, until it heads for that one again.</summary>
    public Vector3 CapturePosition(WaypointsMover mover, int waypointIndex)
    {
        var waypoint = waypoints[waypointIndex];
        if (!capturedPositions.TryGetValue(mover, out var positions))
            capturedPositions[mover] = positions = [];
        return positions[waypointIndex] = waypoint.Find<RandomWaypoint>()?.GenerateRandomPoint() ?? waypoint.Position;
    }

    public void StartNextPart(WaypointsMover mover, int fromIndex, int toIndex, bool isForwardDirection)
    {
        CapturePosition(mover, toIndex);
        moversParts[mover] = PartOf(mover, fromIndex, toIndex, isForwardDirection);
        ClearDestroyedMovers();
    }

    public float GetLength(WaypointsMover mover, int fromIndex, int toIndex, bool isForwardDirection) =>
        BezierApproximation.GetLength(PartOf(mover, fromIndex, toIndex, isForwardDirection));

    /// <summary>The point at a share, from 0 to 1, of the length of the mover's current part.</summary>
    public Vector3 GetPoint(WaypointsMover mover, float time)
    {
        var part = moversParts[mover];
        if (!isCurved)
            return Vector3.Lerp(part[0], part[^1], time);

        var remaining = (time - CurveLag) * BezierApproximation.GetLength(part);
        for (var i = 1; i < part.Count; i++)
        {
            var segment = part[i] - part[i - 1];
            if (segment.Length() >= remaining)
                return part[i - 1] + segment.Direction() * remaining;
            remaining -= segment.Length();
        }
        throw new InvalidOperationException($"Get point error for time:{time}, remainedLength: {remaining}");
    }

    public void ClearDestroyedMovers()
    {
        foreach (var mover in capturedPositions.Keys)
        {
            if (mover.IsAlive)
                continue;

            capturedPositions.Remove(mover);
            moversParts.Remove(mover);
        }
    }

    public void DrawDebug(IDebugDrawing drawing) => drawing.Polyline(GetPoints(), color);

    Vector3 HandleOffset(int index) =>
        waypoints[index].ToWorld(bezierPoints.ElementAtOrDefault(index)) - waypoints[index].Position;

    List<Vector3> PartOf(WaypointsMover mover, int from, int to, bool isForward) =>
        PartBetween(capturedPositions[mover][from], from, capturedPositions[mover][to], to, isForward);

    List<Vector3> PartBetween(Vector3 start, int from, Vector3 end, int to, bool isForward)
    {
        if (!isCurved)
            return [start, end];

        var way = isForward ? 1 : -1;
        var (handle1, handle2) = (start + way * HandleOffset(from), end - way * HandleOffset(to));
        return BezierApproximation.GetLines(start, handle1, end, handle2, linesCount);
    }
}
