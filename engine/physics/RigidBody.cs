namespace Korvo.Engine;

/// <summary>What a rigid body may not do.</summary>
[Flags]
public enum BodyConstraints
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezePositionZ = 4,

    /// <summary>Always in force: bodies do not turn.</summary>
    FreezeRotation = 8,
}

/// <summary>Lets its object fall, fly and skid to a halt on the object's first enabled collider. Its mass is 1.</summary>
public sealed class RigidBody : Component
{
    const float Friction = 0.6f;

    static readonly List<RigidBody> All = [];

    readonly Sweeper sweeper = new();
    Vector3 force;

    static RigidBody() => ProcessState.OnReset(All.Clear);

    public Vector3 Velocity { get; set; }

    public bool UsesGravity { get; set; } = true;

    public BodyConstraints Constraints { get; set; }

    Collider? Hull
    {
        get
        {
            for (var i = 0; i < SceneObject.Components.Count; i++)
            {
                if (SceneObject.Components[i] is Collider { IsActiveAndEnabled: true, IsTrigger: false } hull)
                    return hull;
            }

            return null;
        }
    }

    /// <summary>Pushes for the length of the next physics step.</summary>
    public void AddForce(Vector3 push) => force += push;

    internal static bool Moves(Collider collider) =>
        All.Count > 0 && collider.Find<RigidBody>() is { IsActiveAndEnabled: true } body && body.Hull == collider;

    /// <summary>Forces act in physics steps, but bodies move once a frame, so that they fly smoothly at any frame rate.</summary>
    internal static void MoveAll()
    {
        foreach (var body in All)
            body.Move(Time.Delta);
    }

    protected override void OnEnabled() => All.Add(this);

    protected override void OnDisabled() => All.Remove(this);

    protected override void OnPhysicsStep() => (Velocity, force) = (Velocity + force * Time.PhysicsStep, Vector3.Zero);

    void Move(float seconds)
    {
        if (UsesGravity)
            Velocity -= Vector3.UnitY * Physics.Gravity * seconds;
        Velocity *= new Vector3(
            Freedom(BodyConstraints.FreezePositionX),
            Freedom(BodyConstraints.FreezePositionY),
            Freedom(BodyConstraints.FreezePositionZ));
        if (Hull is not { } hull)
        {
            Transform.Position += Velocity * seconds;
            return;
        }

        sweeper.Move(hull, Velocity * seconds);
        foreach (var (_, normal) in sweeper.Contacts)
        {
            var impact = Math.Max(0, -Vector3.Dot(Velocity, normal));
            var along = Velocity + normal * impact;
            Velocity = along.Direction() * Math.Max(0, along.Length() - impact * Friction);
        }
    }

    float Freedom(BodyConstraints axis) => Constraints.HasFlag(axis) ? 0 : 1;
}
