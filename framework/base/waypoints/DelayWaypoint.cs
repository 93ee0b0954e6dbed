namespace Korvo.Waypoints;

/// <summary>Makes a mover wait at this waypoint.</summary>
public sealed class DelayWaypoint : Component
{
    /// <summary>In seconds of game time.</summary>
    public float duration;
}
