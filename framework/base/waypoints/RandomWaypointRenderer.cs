namespace Korvo.Waypoints;

/// <summary>Gives its object's line renderer the random waypoint's ellipse as it is at waking.</summary>
public sealed class RandomWaypointRenderer : Component
{
    protected override void OnWake() => Require<LineRenderer>().Show(Require<RandomWaypoint>().GetEllipsePoints());
}
