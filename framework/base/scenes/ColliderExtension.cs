/*
 * Changes a collider's centre either by replacing one coordinate or by adding an offset; the
 * single-axis additions all go through the vector form.
 */
namespace Korvo;

/// <summary>Moves a collider's centre, in its object's space, one axis at a time.</summary>
public static class ColliderExtension
{
    public static void SetCenterX(this Collider collider, float v) => collider.Center = collider.Center with { X = v };
    public static void SetCenterY(this Collider collider, float v) => collider.Center = collider.Center with { Y = v };
    public static void SetCenterZ(this Collider collider, float v) => collider.Center = collider.Center with { Z = v };

    /// <summary>
    /// Relative, unlike the setters: a centre of (1, 2, 3) moved by 2 becomes (3, 2, 3).
    /// </summary>
    public static void AddCenterX(this Collider collider, float v) => collider.AddCenter(new(v, 0, 0));
    public static void AddCenterY(this Collider collider, float v) => collider.AddCenter(new(0, v, 0));
    public static void AddCenterZ(this Collider collider, float v) => collider.AddCenter(new(0, 0, v));
    public static void AddCenter(this Collider collider, Vector3 v) => collider.Center += v;
}
