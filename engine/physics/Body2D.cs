namespace Korvo.Engine;

/// <summary>Carries its object at a velocity in the picture's plane, in physics steps. It collides with nothing.</summary>
public sealed class Body2D : Component
{
    public Vector2 Velocity { get; set; }

    /// <summary>In degrees counter-clockwise.</summary>
    public float Angle
    {
        get => Transform.Angles.Z;
        set => Transform.Angles = Vector3.UnitZ * value;
    }

    protected override void OnPhysicsStep() => Transform.Position += new Vector3(Velocity * Time.PhysicsStep, 0);
}
