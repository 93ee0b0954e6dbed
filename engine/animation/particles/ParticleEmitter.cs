/*
 * Simulates and draws a pool of particles. Play arms a round; OnAnimate then moves the living
 * before RunRound has Bear add newcomers, so a newborn is first drawn at its birthplace. Live
 * particles fill the array from 0 up to Count: Bear appends, Move closes the gaps, and OnDraw and
 * LocalBounds read that stretch. Stop lets the living fly on, while disabling also removes them.
 */
namespace Korvo.Engine;

/// <summary>Gives off small pictures that fly, fade and die. Lengths are in the units of its own object.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    // Not the game's dice: how a run goes must not depend on its effects.
    static Random random = new(0);

    Particle[] particles = [];
    bool emitting;
    bool burstIsDue;

    /// <summary>Seconds into the round; below zero during the start delay.</summary>
    float clock;

    /// <summary>The fraction of a particle that the rate has earned so far.</summary>
    float owed;

    static ParticleEmitter() => ProcessState.OnReset(() => random = new Random(0));

    public int Count { get; private set; }

    /// <summary>The live particles, to be read and changed in place.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, Count);

    /// <summary>Whether particles are alive or still to come.</summary>
    public bool IsPlaying => emitting || Count > 0;

    public override IEnumerable<Sprite?> Sprites => [Sprite];

    public override Rect LocalBounds
    {
        get
        {
            var (min, max) = (Vector2.Zero, Vector2.Zero);
            foreach (ref var particle in Particles)
            {
                var centre = (Space == ParticleSpace.World ? Transform.ToLocal(particle.Position) : particle.Position).XY();
                // Size was multiplied by UnitLength at birth, so this returns it to local units. A
                // full width on either side leaves room for a square picture at any angle.
                var reach = new Vector2(particle.Size / UnitLength);
                (min, max) = (Vector2.Min(min, centre - reach), Vector2.Max(max, centre + reach));
            }

            return Rect.FromSides(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>One unit of the emitter's object, in the space that the particles live in.</summary>
    float UnitLength => Space == ParticleSpace.World ? Math.Max(MathF.Abs(Transform.Scale.Y), 1e-6f) : 1;

    /// <summary>Starts the emission afresh; live particles live on.</summary>
    public void Play() => (emitting, burstIsDue, clock, owed) = (true, true, -StartDelay, 0);

    /// <summary>Ends the emission; live particles live on.</summary>
    public void Stop() => emitting = false;

    public void Clear() => Count = 0;

    protected override void OnEnabled()
    {
        if (PlaysOnWake)
            Play();
    }

    protected override void OnDisabled()
    {
        Stop();
        Clear();
    }

    protected override void OnAnimate()
    {
        var seconds = UsesRealTime ? Time.RealDelta : Time.Delta;
        if (Count > 0)
            Move(seconds);
        if (emitting)
            RunRound(seconds);
    }

    protected override void OnDraw(Painter painter)
    {
        if (Sprite is not { } sprite || Count == 0)
            return;
        if (Space == ParticleSpace.World)
            painter.UseWorldSpace();

        var aspect = sprite.Size.Y / sprite.Size.X;
        foreach (ref var particle in Particles)
        {
            // A particle ended through Particles stays in the array until the next Move. Skipping
            // it also keeps a zero Lifetime out of the division in Age.
            if (particle.RemainingLifetime <= 0)
                continue;

            var width = particle.Size * (SizeOverLife?.At(particle.Age) ?? 1);
            var angle = float.DegreesToRadians(particle.Angle);
            // Uses the angle before the heading is added, so flipping follows the spin alone: full
            // height at 0 degrees, edge-on near 53.
            var height = width * aspect * (Tumbles ? MathF.Abs(MathF.Cos(angle * 1.7f)) : 1);
            if (FacesMotion)
                angle += MathF.Atan2(particle.Velocity.Y, particle.Velocity.X);

            var color = EndColor is { } end ? Color.Mix(particle.Color, end, particle.Age) : particle.Color;
            color = color with { A = color.A * (AlphaOverLife?.At(particle.Age) ?? 1) };
            painter.Push(Matrix3x2.CreateRotation(angle) with { Translation = particle.Position.XY() });
            painter.DrawSprite(sprite, new Rect(-width / 2, -height / 2, width, height), color);
            painter.Pop();
        }
    }

    static float Pick(FloatSpan span) => float.Lerp(span.Min, span.Max, random.NextSingle());

    static Vector3 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180), 0);

    void Move(float seconds)
    {
        // Exponential decay makes the loss independent of the frame rate: two half steps keep as
        // much speed as one whole step.
        var keptSpeed = MathF.Exp(-Drag * seconds);
        var pull = Gravity * UnitLength * seconds;
        var survivors = 0;
        foreach (ref var particle in Particles)
        {
            particle.RemainingLifetime -= seconds;
            if (particle.RemainingLifetime <= 0)
                continue;

            particle.Velocity *= keptSpeed;
            particle.Velocity.Y -= pull;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            // The write index never passes the read index, so survivors slide down in place and
            // keep their order.
            particles[survivors++] = particle;
        }

        Count = survivors;
    }

    void RunRound(float seconds)
    {
        // Time spent in the start delay earns no particles: from -0.02, a step of 0.05 counts as
        // 0.03.
        var before = Math.Max(clock, 0);
        clock += seconds;
        if (clock < 0)
            return;

        // Each particle gets its own slice of the span, jittered within it. With a Burst of 4, the
        // second lands between 0.2875 and 0.4625.
        for (var i = 0; burstIsDue && i < Burst; i++)
            Bear((i + Pick((0.15f, 0.85f))) / Burst);
        burstIsDue = false;
        // A Rate of 10 over 0.25 seconds earns 2.5: two are born and 0.5 carries over. A looping
        // round also pays for time past its end, which the next round then doesn't count again.
        for (owed += Rate * ((Looping ? clock : Math.Min(clock, Duration)) - before); owed >= 1; owed--)
            Bear(random.NextSingle());

        // The overshoot carries into the next round, so loops keep time: 0.12 of a 0.1 second
        // round restarts at 0.02.
        if (clock >= Duration)
            (emitting, burstIsDue, clock) = (Looping, true, clock - Duration);
    }

    void Bear(float shareOfDirection)
    {
        if (Count >= MaxParticles)
            return;
        if (particles.Length < MaxParticles)
            Array.Resize(ref particles, MaxParticles);

        var inBox = ShapeBox * new Vector2(Pick((-0.5f, 0.5f)), Pick((-0.5f, 0.5f)));
        // The square root spreads births evenly by area; without it they would crowd the centre.
        var onDisc = Heading(Pick((0, 360))) * ShapeRadius * MathF.Sqrt(random.NextSingle());
        var position = ShapeOffset + onDisc + new Vector3(inBox, 0);
        var velocity = Heading(float.Lerp(Direction.Min, Direction.Max, shareOfDirection)) * Pick(Speed);
        var lifetime = Pick(Lifetime);
        var inWorld = Space == ParticleSpace.World;
        // World particles are converted once, here, so later moves of the emitter leave them
        // behind. Velocity takes on the object's rotation and scale but not its position. Colors
        // must hold at least one entry.
        particles[Count++] = new Particle
        {
            Position = inWorld ? Transform.ToWorld(position) : position,
            Velocity = inWorld ? Vector3.TransformNormal(velocity, Transform.Matrix) : velocity,
            Lifetime = lifetime,
            RemainingLifetime = lifetime,
            Size = Pick(Size) * UnitLength,
            Angle = Pick(Angle),
            Spin = Pick(Spin),
            Color = Colors[random.Next(Colors.Length)],
        };
    }
}
