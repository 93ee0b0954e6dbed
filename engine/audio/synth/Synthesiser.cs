namespace Korvo.Engine;

/// <summary>Turns any stretch of a score into samples.</summary>
/// <remarks>
/// A note's wave is worked out from the time since its start alone. So nothing is kept between calls or rendered in
/// advance, a sound can be skipped through for free, and the last notes of a loop ring on into its first bar.
/// </remarks>
public static class Synthesiser
{
    public const int SampleRate = 48000;

    /// <summary>Levels and pitches are worked out once in this many samples, and joined by straight lines.</summary>
    const int ControlStep = 48;
    const int SineSteps = 1 << 14;
    const float Inaudible = 0.00005f;
    const float HighestHertz = 15000;
    const double BendSeconds = 0.022;
    const double VibratoHertz = 5.3;
    const double VibratoOnsetSeconds = 0.35;

    static readonly float[] Sine = [.. Enumerable.Range(0, SineSteps).Select(i => (float)Math.Sin(Math.Tau * i / SineSteps))];

    /// <summary>Adds the score, from sample <paramref name="position"/> on, to left (X) and right (Y) samples.</summary>
    public static void Render(Score score, long position, Span<Vector2> output)
    {
        if (!score.Loops)
        {
            RenderPass(score, position, output);
            return;
        }

        var length = Samples(score.Length);
        var lastPass = (position + output.Length) / length;
        for (var pass = Math.Max(position / length - 1, 0); pass <= lastPass; pass++)
            RenderPass(score, position - pass * length, output);
    }

    public static long Samples(double seconds) => (long)(seconds * SampleRate + 0.5);

    static void RenderPass(Score score, long position, Span<Vector2> output)
    {
        var (from, to) = ((double)position / SampleRate, (double)(position + output.Length) / SampleRate);
        foreach (ref readonly var note in score.Notes)
        {
            if (note.Start >= to || note.End <= from)
                continue;

            var age = position - Samples(note.Start);
            for (var at = (int)Math.Max(-age, 0); at < output.Length; at += ControlStep)
                RenderStep(note, age + at, output.Slice(at, Math.Min(ControlStep, output.Length - at)));
        }
    }

    static void RenderStep(in Note note, long age, Span<Vector2> output)
    {
        var (from, to) = ((double)age / SampleRate, (double)(age + output.Length) / SampleRate);
        var (envelopeFrom, envelopeTo) = (Envelope(note, from), Envelope(note, to));
        var cycles = Cycles(note, from);
        var cyclesPerSample = (Cycles(note, to) - cycles) / output.Length;
        var sides = Vector2.SquareRoot(new Vector2(1 - note.Pan, 1 + note.Pan) / 2);

        foreach (var overtone in note.Instrument.Overtones)
        {
            var level = overtone.Level * envelopeFrom * MathF.Exp((float)-from / overtone.Decay);
            var endLevel = overtone.Level * envelopeTo * MathF.Exp((float)-to / overtone.Decay);
            if (Math.Max(level, endLevel) < Inaudible || cyclesPerSample * overtone.Ratio * SampleRate > HighestHertz)
                continue;

            var levelPerSample = (endLevel - level) / output.Length;
            var phase = (float)(cycles * overtone.Ratio % 1 * SineSteps);
            var phasePerSample = (float)(cyclesPerSample * overtone.Ratio * SineSteps);
            for (var i = 0; i < output.Length; i++)
            {
                var sample = Sine[(int)(phase + i * phasePerSample) & (SineSteps - 1)] * (level + i * levelPerSample);
                if (overtone.Noise > 0)
                    sample *= Noise((note.Start + from + (double)i / SampleRate) * overtone.Noise);
                output[i] += sample * sides;
            }
        }
    }

    static float Envelope(in Note note, double age)
    {
        var rise = Math.Min(age / note.Instrument.Attack, 1);
        var fall = Math.Clamp(1 - (age - note.Length) / note.Instrument.Release, 0, 1);
        return (float)(note.Level * rise * fall * fall);
    }

    /// <summary>How many waves the note has made so far: the integral of its frequency, with slide, bend and vibrato.</summary>
    static double Cycles(in Note note, double age)
    {
        var sliding = Math.Min(age, note.Length);
        var growth = Math.Log(note.EndPitch / note.Pitch) / note.Length;
        var slide = growth == 0 ? sliding : (Math.Exp(growth * sliding) - 1) / growth;
        var bend = note.Instrument.Bend * BendSeconds * (1 - Math.Exp(-age / BendSeconds));
        var waver = Math.Sin(Math.Tau * VibratoHertz * age) / (Math.Tau * VibratoHertz);
        var vibrato = note.Instrument.Vibrato * Math.Min(age / VibratoOnsetSeconds, 1) * waver;
        return note.Pitch * (slide + bend + vibrato) + note.EndPitch * (age - sliding);
    }

    /// <summary>A smooth curve through a random height at each whole number.</summary>
    static float Noise(double position)
    {
        var knot = (uint)position;
        var part = (float)(position - knot);
        return float.Lerp(Scatter(knot), Scatter(knot + 1), part * part * (3 - 2 * part));
    }

    static float Scatter(uint value)
    {
        value *= 0x9E3779B1;
        value = (value ^ (value >> 15)) * 0x85EBCA6B;
        value = (value ^ (value >> 13)) * 0xC2B2AE35;
        return (int)value / (float)int.MaxValue;
    }
}
