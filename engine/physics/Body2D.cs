namespace Korvo.Engine;

/// <summary>Carries and turns its object in the picture's plane, in physics steps. It collides with nothing.</summary>
public sealed class Body2D : Component
{
    public Vector2 Velocity { get; set; }

    /// <summary>In degrees a second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>Falling asleep takes all motion out of the body.</summary>
    public bool IsAsleep
    {
        get;
        set
        {
            field = value;
            if (value)
                (Velocity, AngularVelocity) = (Vector2.Zero, 0);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (IsAsleep)
            return;

        Transform.Position += new Vector3(Velocity * Time.PhysicsStep, 0);
        Transform.Rotate(Vector3.UnitZ * AngularVelocity * Time.PhysicsStep);
    }
}
