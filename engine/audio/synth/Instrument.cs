namespace Korvo.Engine;

/// <summary>One overtone of an instrument: a sine wave, or a band of noise around it.</summary>
/// <param name="Ratio">Its frequency, as a multiple of the note's.</param>
/// <param name="Level">Its amplitude when the note starts.</param>
/// <param name="Decay">Seconds in which it falls to about a third.</param>
/// <param name="Noise">The width of the noise band in hertz; 0 gives a pure tone.</param>
public readonly record struct Overtone(float Ratio, float Level, float Decay = float.PositiveInfinity, float Noise = 0);

/// <summary>A timbre: overtones that fade at their own pace under one envelope.</summary>
public sealed record Instrument(params Overtone[] Overtones)
{
    /// <summary>Seconds from silence to full level.</summary>
    public float Attack { get; init; } = 0.003f;

    /// <summary>Seconds from the end of a note to silence.</summary>
    public float Release { get; init; } = 0.08f;

    /// <summary>How far a held note wavers, as a share of its frequency.</summary>
    public float Vibrato { get; init; }

    /// <summary>How far above its pitch a note starts, as a share of its frequency; this is the thump of a drum.</summary>
    public float Bend { get; init; }

    /// <summary>The frequency in hertz of a hit that names no pitch.</summary>
    public float Pitch { get; init; } = 440;
}
