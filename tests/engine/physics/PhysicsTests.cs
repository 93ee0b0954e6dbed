/*
 * Checks movement, rays, triggers and rigid bodies against simple boxes in a headless game. Box
 * and Body put objects into the running scene, so each test creates its host first. Many tests run
 * at 20, 30 and 60 frames a second with the same speed per second, since the length of a step must
 * not change the outcome. A body at rest is expected 0.002 above the floor, which is where figures
 * such as 0.752 come from.
 */
namespace Pebbo.Tests;

public sealed class PhysicsTests
{
    const float Radius = 0.07f;

    public static TheoryData<int> FrameRates => [20, 30, 60];

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void A_dive_stops_just_above_a_thin_plate(int rate)
    {
        using var host = new HeadlessHost(framesPerSecond: rate);
        Box(left: -1, right: 1, top: 0, depth: 0.01f);
        var body = Body(0, 2);

        // Falls at 9 a second, so a step is 0.45, 0.3 or 0.15 long, far more than the plate's
        // 0.01. Checking only the end of each step would let the body pass through.
        for (var i = 0; i < rate; i++)
            body.Move(new Vector3(0, -9f / rate, 0));

        Assert.True(body.IsGrounded);
        Assert.Equal(0.002f, body.Transform.Position.Y, 0.0005f);
        var aboveFeet = body.Transform.Position + Vector3.UnitY * 0.005f;
        // Starts at about 0.007 and reaches down to about -0.003, just enough to find the top of
        // the plate at 0.
        Assert.True(Physics.CastRay(aboveFeet, -Vector3.UnitY, out _, 0.01f, Layers.Mask("floor")));
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void Seams_neither_slow_nor_lift_a_runner(int rate)
    {
        using var host = new HeadlessHost(framesPerSecond: rate);
        for (var x = 0; x < 120; x++)
            Box(x, x + 1, top: 0.75f);
        var body = Body(0.5f, 0.75f);
        // Lifts the body from exactly 0.75 to its resting gap, so that the loop measures running
        // alone.
        body.Move(Vector3.Zero);

        // Covers 50 × 2.25 = 112.5, which from 0.5 ends at 113, still on the 120 boxes.
        for (var i = 0; i < 50 * rate; i++)
        {
            var before = body.Transform.Position;
            // The whole-number division gives the current second, so the downward push is off and
            // on in turn, one second each.
            var flags = body.Move(new Vector3(2.25f, -(i / rate % 2), 0) / rate);

            Assert.False(flags.HasFlag(CollisionFlags.Sides));
            Assert.Equal(2.25f / rate, body.Transform.Position.X - before.X, 2e-5f);
            Assert.Equal(0.752f, body.Transform.Position.Y, 0.0005f);
        }
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void A_runner_rides_over_a_low_corner_and_stops_at_a_wall(int rate)
    {
        using var host = new HeadlessHost(framesPerSecond: rate);
        Box(-1, 1, top: 0);
        // This corner is lower than the body's Radius of 0.07 and the next one is higher, so the
        // body rides over the first and is stopped by the second.
        Box(1, 2, top: 0.04f);
        Box(2, 3, top: 0.3f);
        var body = Body(0, 0);

        var flags = CollisionFlags.None;
        for (var i = 0; i < 2 * rate; i++)
            flags = body.Move(new Vector3(2.25f, -0.2f, 0) / rate);

        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, flags);
        // Two seconds would carry the body to 4.5, so the wall is what holds it, one Radius short
        // of x = 2.
        Assert.Equal(2 - Radius, body.Transform.Position.X, 0.003f);
        Assert.Equal(0.042f, body.Transform.Position.Y, 0.0005f);
    }

    [Theory]
    [InlineData(0.03f)]
    [InlineData(0.2f)]
    public void A_collider_switched_on_around_the_feet_lifts_the_body_out(float top)
    {
        using var host = new HeadlessHost();
        var body = Body(0, 0);
        // The box comes after the body and reaches 2 down from its top, so the feet are inside it.
        // The two heights lie below and above the body's Radius.
        Box(-1, 1, top);

        body.Move(Vector3.Zero);

        Assert.Equal(top + 0.002f, body.Transform.Position.Y, 0.0005f);
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_of_its_mask_but_not_one_it_starts_in()
    {
        using var host = new HeadlessHost();
        Box(-1, 1, top: 1);
        // The farther box is created first, so that the order of creation cannot yield the nearest
        // hit by chance.
        var (far, near) = (Box(6, 7, top: 1), Box(3, 4, top: 1));
        new SceneObject("Ball", new SphereCollider()).At(2, 0.5f).EnterScene();

        Assert.True(Physics.CastRay(new Vector3(0, 0.5f, 0), Vector3.UnitX, out var hit, mask: Layers.Mask("floor")));
        Assert.Equal((near, 3f), (hit.Collider, hit.Distance));
        // Without a mask the ball counts as well, but its near side is beyond 1.4, and the box
        // around the origin is not a hit.
        Assert.False(Physics.CastRay(new Vector3(0, 0.5f, 0), Vector3.UnitX, out _, reach: 1.4f));

        // No step follows, so the next ray has to see the moved collider at once.
        near.Transform.Position += Vector3.UnitY * 5;
        Physics.CastRay(new Vector3(0, 0.5f, 0), Vector3.UnitX, out hit, mask: Layers.Mask("floor"));
        Assert.Same(far, hit.Collider);
    }

    [Fact]
    public void A_trigger_and_a_moving_body_hear_of_each_entry_once()
    {
        using var host = new HeadlessHost();
        var trigger = new SceneObject("Coin", new SphereCollider { Radius = 0.1f, IsTrigger = true }).At(1, 0.1f).EnterScene();
        // A second trigger whose top is 0.01 below the feet; if it were felt, "+Box" would show up
        // among the names.
        Box(0.9f, 1.1f, top: 0.05f, depth: 0.01f).IsTrigger = true;
        var body = Body(0, 0.06f);
        var (coin, runner) = (trigger.Add<Ear>(), body.SceneObject.Add<Ear>());

        // Enters at 1, stays inside at 1.02, leaves at 2 and enters again, so staying must not be
        // reported as another entry.
        foreach (var x in new[] { 0, 1, 1.02f, 2, 1 })
        {
            body.Transform.Position = new Vector3(x, 0.06f, 0);
            host.Step();
        }

        Assert.Equal(["+Body", "-Body", "+Body"], coin.heard);
        Assert.Equal(["+Coin", "-Coin", "+Coin"], runner.heard);
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void A_pushed_body_flies_an_arc_and_comes_to_rest(int rate)
    {
        using var host = new HeadlessHost(framesPerSecond: rate);
        Box(-1, 5, top: 0);
        var hull = new CapsuleCollider { Radius = Radius, Height = 0.36f, Center = Vector3.UnitY * 0.18f };
        var body = new SceneObject("Body", hull).EnterScene().Add<RigidBody>();
        var highest = 0f;
        // Looks at each frame, as the top of the arc is over long before the run ends.
        host.Stepped += () => highest = Math.Max(highest, body.Transform.Position.Y);

        body.AddForce(new Vector3(100, 100, 0));
        host.Run(2);

        Assert.InRange(highest, 0.14f, 0.21f);
        Assert.InRange(body.Transform.Position.X, 0.5f, 1.2f);
        Assert.Equal(0, body.Velocity.Length(), 1e-3f);
    }

    /// <summary>
    /// Takes the edges and turns them into size and centre. The depth goes down from the top:
    /// Box(3, 4, top: 1) is centred at (3.5, 0) and spans -1 to 1 in height.
    /// </summary>
    static BoxCollider Box(float left, float right, float top, float depth = 2) =>
        new SceneObject("Box", new BoxCollider { Size = new Vector3(right - left, depth, 1) }) { Layer = Layers.Named("floor") }
            .At((left + right) / 2, top - depth / 2).EnterScene().Require<BoxCollider>();

    /// <summary>
    /// The centre lies at half the height, so the position of the object is that of the feet.
    /// </summary>
    static CharacterController Body(float x, float y) =>
        new SceneObject("Body").At(x, y).EnterScene()
            .Add(new CharacterController { Radius = Radius, Height = 0.36f, Center = Vector3.UnitY * 0.18f });

    sealed class Ear : Component
    {
        public readonly List<string> heard = [];

        protected override void OnTriggerEntered(Collider other) => heard.Add($"+{other.SceneObject.Name}");

        protected override void OnTriggerLeft(Collider other) => heard.Add($"-{other.SceneObject.Name}");
    }
}
