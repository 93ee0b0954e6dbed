namespace Korvo.Engine;

/// <summary>A shape that blocks moving bodies or, as a trigger, notices them. It never turns with its object.</summary>
public abstract class Collider : Component
{
    const int Unmeasured = -1;

    Shape shape;
    [Transient]
    int measuredVersion;

    public bool IsTrigger { get; set; }

    /// <summary>In the object's local space.</summary>
    public Vector3 Center { get; set => Resize(ref field, value); }

    /// <summary>In world space; valid while disabled too.</summary>
    public Bounds Bounds => Shape.Bounds;

    /// <summary>Rises at every enabling, after which a contact counts as new.</summary>
    internal int Life { get; private set; }

    /// <summary>The place in <see cref="Physics.Colliders"/>.</summary>
    internal int Slot { get; set; }

    internal ref readonly Shape Shape
    {
        get
        {
            var transform = Transform;
            if (measuredVersion != transform.Version)
            {
                measuredVersion = transform.Version;
                shape = Measure(transform.ToWorld(Center), Vector3.Abs(transform.Scale));
            }

            return ref shape;
        }
    }

    protected override void OnEnabled()
    {
        Life++;
        Physics.Add(this);
    }

    protected override void OnDisabled() => Physics.Remove(this);

    private protected abstract Shape Measure(Vector3 center, Vector3 scale);

    private protected void Resize<T>(ref T measure, T value) => (measure, measuredVersion) = (value, Unmeasured);
}

/// <summary>An axis-aligned box.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set => Resize(ref field, value); } = Vector3.One;

    private protected override Shape Measure(Vector3 center, Vector3 scale) => new(Bounds.Around(center, Size * scale), 0);
}

/// <summary>A ball, as large as the object's larger scale makes it.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set => Resize(ref field, value); } = 0.5f;

    private protected override Shape Measure(Vector3 center, Vector3 scale) =>
        Shape.Sphere(center, Radius * Math.Max(scale.X, scale.Y));
}

/// <summary>An upright cylinder with round ends.</summary>
public class CapsuleCollider : Collider
{
    public float Radius { get; set => Resize(ref field, value); } = 0.5f;

    /// <summary>From end to end.</summary>
    public float Height { get; set => Resize(ref field, value); } = 2;

    private protected override Shape Measure(Vector3 center, Vector3 scale)
    {
        var radius = Radius * scale.X;
        return new Shape(Bounds.Around(center, Vector3.UnitY * Math.Max(0, Height * scale.Y - 2 * radius)), radius);
    }
}
