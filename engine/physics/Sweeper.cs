using System.Runtime.InteropServices;

namespace Korvo.Engine;

/// <summary>The sides on which a move was stopped.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>Moves a round collider among the solid ones, sweeping it and sliding it along what it meets.</summary>
sealed class Sweeper
{
    /// <summary>The distance kept from every solid.</summary>
    const float Skin = 0.002f;

    /// <summary>How far into the skin a passing solid may reach unnoticed: this is what hides the seams of a floor.</summary>
    const float Graze = 0.0004f;

    /// <summary>A surface whose normal points up (or down) by more than this carries (or stops) the body.</summary>
    const float FootingSlope = 0.3f;

    const int MostSlides = 4;

    readonly List<Collider> nearby = [];
    readonly List<(Collider Solid, Vector3 Normal)> contacts = [];
    Shape shape;
    Vector3 travelled;
    CollisionFlags flags;

    /// <summary>What the last move met, each solid once.</summary>
    public ReadOnlySpan<(Collider Solid, Vector3 Normal)> Contacts => CollectionsMarshal.AsSpan(contacts);

    public CollisionFlags Move(Collider body, Vector3 step)
    {
        (shape, travelled, flags) = (body.Shape, Vector3.Zero, CollisionFlags.None);
        contacts.Clear();
        GatherSolids(body, shape.Bounds.Grown(step.Length() + shape.Bounds.Size.Y));
        LeaveSolids();

        // Up before across and across before down, so that a near miss of a ledge goes to the mover.
        Slide(Vector3.UnitY * Math.Max(step.Y, 0));
        Slide(step with { Y = 0 });
        Slide(Vector3.UnitY * Math.Min(step.Y, 0));
        body.Transform.Position += travelled;
        nearby.Clear();
        return flags;
    }

    void GatherSolids(Collider body, in Bounds reach)
    {
        foreach (var other in Physics.Colliders)
        {
            if (!other.IsTrigger && other.SceneObject != body.SceneObject && reach.Intersects(other.Bounds))
                nearby.Add(other);
        }
    }

    void LeaveSolids()
    {
        foreach (var solid in nearby)
        {
            var away = shape.Away(solid.Shape);
            var depth = shape.Radius + solid.Shape.Radius + Skin - away.Length();
            if (depth > 2 * Graze)
                Advance(away == Vector3.Zero ? WayOut(solid.Bounds.Grown(Skin)) : away.Direction() * depth);
        }
    }

    /// <summary>For a body deep in a solid: onto it when the top is near, else the shortest way in the picture's plane.</summary>
    Vector3 WayOut(in Bounds solid)
    {
        var own = shape.Bounds;
        var (forward, back) = (solid.Max - own.Min, solid.Min - own.Max);
        var x = forward.X < -back.X ? forward.X : back.X;
        var y = forward.Y < -back.Y ? forward.Y : back.Y;
        if (forward.Y <= own.Size.Y)
            return Vector3.UnitY * forward.Y;
        return Math.Abs(x) < Math.Abs(y) ? Vector3.UnitX * x : Vector3.UnitY * y;
    }

    void Slide(Vector3 step)
    {
        var vertical = step.Y != 0;
        for (var i = 0; i < MostSlides && step.Direction() is var direction && direction != Vector3.Zero; i++)
        {
            if (FirstInTheWay(direction, step.Length(), out var distance, out var normal) is not { } solid)
            {
                Advance(step);
                return;
            }

            Advance(direction * distance);
            Note(solid, normal);
            if (vertical && Math.Abs(normal.Y) > FootingSlope)
            {
                flags |= normal.Y > 0 ? CollisionFlags.Below : CollisionFlags.Above;
                return;
            }

            flags |= CollisionFlags.Sides;
            step -= direction * distance;
            step -= normal * Vector3.Dot(step, normal);
        }
    }

    Collider? FirstInTheWay(Vector3 direction, float reach, out float distance, out Vector3 normal)
    {
        Collider? first = null;
        (distance, normal) = (reach, default);
        foreach (var solid in nearby)
        {
            // The graze test looks past the end of the step, or a slow body would sink through the skin unnoticed.
            if (shape.Sweep(direction, distance, solid.Shape, Skin, out var found, out var facing)
                && shape.Sweep(direction, float.MaxValue, solid.Shape, Skin - Graze, out _, out _))
            {
                (first, distance, normal) = (solid, found, facing);
            }
        }

        return first;
    }

    void Advance(Vector3 step) => (shape, travelled) = (shape.Moved(step), travelled + step);

    void Note(Collider solid, Vector3 normal)
    {
        foreach (var contact in Contacts)
        {
            if (contact.Solid == solid)
                return;
        }

        contacts.Add((solid, normal));
    }
}
