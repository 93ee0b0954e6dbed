namespace Korvo.Engine;

/// <summary>A capsule that is moved by code and stopped by solid colliders.</summary>
public sealed class CharacterController : CapsuleCollider
{
    readonly Sweeper sweeper = new();
    readonly ControllerHit hit = new();

    /// <summary>Whether the last move came down on something.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Sweeps and slides, then tells the object's components what it hit. Disabled, it stays put.</summary>
    public CollisionFlags Move(Vector3 step)
    {
        if (!IsActiveAndEnabled)
            return CollisionFlags.None;

        var flags = sweeper.Move(this, step);
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        foreach (var (solid, normal) in sweeper.Contacts)
        {
            (hit.Collider, hit.Normal) = (solid, normal);
            Tell(SceneObject, Contact.ControllerHit, hit);
        }

        return flags;
    }
}

/// <summary>A solid that stopped a controller. The controller reuses the record for its next hit.</summary>
public sealed class ControllerHit
{
    public Collider Collider { get; internal set; } = null!;

    public Vector3 Normal { get; internal set; }
}
