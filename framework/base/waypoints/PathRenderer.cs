namespace Korvo.Waypoints;

/// <summary>Gives its object's line renderer the path as it is at waking.</summary>
public sealed class PathRenderer : Component
{
    protected override void OnWake() => Require<LineRenderer>().Show(Require<Path>().GetPoints());
}
