namespace Korvo;

/// <summary>Keeps a polygon collider's full outline, and how far an editor may simplify it.</summary>
public sealed class PolygonColliderOptimizer : Component
{
    public Component? coll;
    public List<Vector2List> paths = [];
    public double tolerance;
}
