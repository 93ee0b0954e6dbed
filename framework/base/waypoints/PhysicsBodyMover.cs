namespace Korvo.Waypoints;

/// <summary>A mover that steers its object's <see cref="Body2D"/> by velocity, on the physics steps.</summary>
public class PhysicsBodyMover : WaypointsMover
{
    /// <summary>In degrees.</summary>
    const float AlignedWithin = 0.1f;

    /// <summary>The degrees a second of turning for each degree that is left to turn.</summary>
    public float rotationSpeed = 10;

    Body2D rb = null!;

    protected override void OnWake()
    {
        rb = Require<Body2D>();
        base.OnWake();
    }

    protected override void OnFrame() { }

    protected override void OnPhysicsStep() => Advance(Time.PhysicsStep);

    protected override void StartRunning() => (isRunning, rb.IsAsleep) = (true, IsPaused());

    protected override void StopRunning() => (isRunning, rb.IsAsleep) = (false, true);

    protected override void OnPause() => rb.IsAsleep = true;

    protected override void OnResume() => rb.IsAsleep = !isRunning;

    protected override void SetRotationAngle(float angle)
    {
        var delta = MathF.IEEERemainder(angle - Transform.LocalAngle, 360);
        rb.AngularVelocity = Math.Abs(delta) < AlignedWithin ? 0 : delta * rotationSpeed;
    }

    protected override void UpdatePoint(Vector3 point) => rb.Velocity = (point - Transform.Position).XY() / Time.PhysicsStep;
}
