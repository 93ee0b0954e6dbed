namespace Korvo.Engine;

public sealed partial class ParticleEmitter
{
    public Sprite? Sprite { get; set; }

    /// <summary>Whether the emitter starts whenever it is switched on.</summary>
    public bool PlaysOnWake { get; set; }

    public bool UsesRealTime { get; set; }

    public ParticleSpace Space { get; set; }

    public int MaxParticles { get; set; } = 64;

    /// <summary>The length of one round of emission, in seconds.</summary>
    public float Duration { get; set; } = 0.1f;

    public bool Looping { get; set; }

    /// <summary>Seconds between <see cref="Play"/> and the first round.</summary>
    public float StartDelay { get; set; }

    /// <summary>Particles born together at the start of each round.</summary>
    public int Burst { get; set; }

    /// <summary>Particles born each second throughout a round.</summary>
    public float Rate { get; set; }

    /// <summary>The local centre of the area in which particles are born.</summary>
    public Vector3 ShapeOffset { get; set; }

    /// <summary>Particles are born anywhere on a disc of this radius.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>The size of a rectangle over which births are spread as well.</summary>
    public Vector2 ShapeBox { get; set; }

    /// <summary>In seconds.</summary>
    public FloatSpan Lifetime { get; set; } = 1;

    public FloatSpan Speed { get; set; }

    /// <summary>In degrees counter-clockwise from the right. A burst shares the span out evenly.</summary>
    public FloatSpan Direction { get; set; } = (0, 360);

    /// <inheritdoc cref="Particle.Size"/>
    public FloatSpan Size { get; set; } = 1;

    /// <inheritdoc cref="Particle.Angle"/>
    public FloatSpan Angle { get; set; }

    /// <inheritdoc cref="Particle.Spin"/>
    public FloatSpan Spin { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>The downward acceleration; below zero particles rise.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly particles lose their speed, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Whether a picture's right side points the way it flies.</summary>
    public bool FacesMotion { get; set; }

    /// <summary>Whether pictures flip over as they spin, like falling paper.</summary>
    public bool Tumbles { get; set; }

    /// <summary>A factor on the size.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>A factor on the opacity.</summary>
    public Curve? AlphaOverLife { get; set; }

    /// <summary>The colour that particles have reached when they die.</summary>
    public Color? EndColor { get; set; }
}
