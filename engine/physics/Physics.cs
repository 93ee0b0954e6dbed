using System.Runtime.InteropServices;

namespace Korvo.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>Queries against the enabled colliders, triggers included, where they are at this moment.</summary>
public static class Physics
{
    /// <summary>The downward acceleration of rigid bodies, in units a second squared.</summary>
    public const float Gravity = 9.81f;

    static readonly List<Collider> Enabled = [];

    static Physics() => ProcessState.OnReset(Enabled.Clear);

    internal static ReadOnlySpan<Collider> Colliders => CollectionsMarshal.AsSpan(Enabled);

    /// <summary>Finds the nearest collider along a ray. One that holds the ray's origin is not hit.</summary>
    public static bool CastRay(
        Vector3 origin, Vector3 direction, out RayHit hit, float reach = float.MaxValue, int mask = Layers.Everything)
    {
        var point = Shape.Sphere(origin, 0);
        direction = direction.Direction();
        hit = default;
        foreach (var collider in Colliders)
        {
            if (Layers.Holds(mask, collider.SceneObject.Layer)
                && point.Sweep(direction, reach, collider.Shape, margin: 0, out var distance, out var normal)
                && !point.Overlaps(collider.Shape))
            {
                hit = new RayHit(collider, origin + direction * distance, normal, distance);
                reach = distance;
            }
        }

        return hit.Collider is not null;
    }

    /// <summary>Fills <paramref name="found"/> with colliders that touch a sphere, and answers how many it took.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> found, int mask = Layers.Everything)
    {
        var sphere = Shape.Sphere(center, radius);
        var count = 0;
        foreach (var collider in Colliders)
        {
            if (count < found.Length && Layers.Holds(mask, collider.SceneObject.Layer) && sphere.Overlaps(collider.Shape))
                found[count++] = collider;
        }

        return count;
    }

    internal static void Add(Collider collider)
    {
        collider.Slot = Enabled.Count;
        Enabled.Add(collider);
    }

    internal static void Remove(Collider collider)
    {
        var last = Enabled[collider.Slot] = Enabled[^1];
        last.Slot = collider.Slot;
        Enabled.RemoveAt(Enabled.Count - 1);
    }
}
