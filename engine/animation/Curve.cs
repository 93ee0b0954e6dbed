namespace Korvo.Engine;

/// <summary>A value that changes over a span of time, such as a clip or a particle's life, counted from 0 to 1.</summary>
public sealed class Curve : Asset
{
    readonly CurveKey[] keys = [];
    readonly Func<float, float>? formula;

    /// <summary>A curve through keys in rising order of time; it is level before the first and after the last.</summary>
    public Curve(params ReadOnlySpan<CurveKey> keys)
    {
        if (keys.IsEmpty)
            throw new ArgumentException("A curve needs a key.", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException($"Key {i} comes before the key ahead of it.", nameof(keys));
        }

        this.keys = keys.ToArray();
    }

    public Curve(Func<float, float> formula) => this.formula = formula;

    public static implicit operator Curve(float constant) => new((0, constant));

    /// <summary>Straight lines through evenly spaced values.</summary>
    public static Curve Linear(params ReadOnlySpan<float> values) => Evenly(values, Ease.Linear);

    /// <summary>Slows down at each of the evenly spaced values.</summary>
    public static Curve Smooth(params ReadOnlySpan<float> values) => Evenly(values, Ease.InOutSine);

    /// <summary>Swings to either side of a centre; the phase is in cycles.</summary>
    public static Curve Wave(float amplitude, float cycles = 1, float phase = 0, float centre = 0) =>
        new(time => centre + amplitude * MathF.Sin(MathF.Tau * (time * cycles + phase)));

    /// <summary>Hops from 0 to a height and back; the phase is in hops.</summary>
    public static Curve Bounce(float height, float cycles = 1, float phase = 0) =>
        new(time => height * MathF.Abs(MathF.Sin(MathF.PI * (time * cycles + phase))));

    /// <summary>Jumps to each value at its time.</summary>
    public static Curve Steps(params ReadOnlySpan<(float Time, float Value)> steps)
    {
        var keys = new List<CurveKey>();
        foreach (var (time, value) in steps)
        {
            if (keys.Count > 0)
                keys.Add((time, keys[^1].Value));
            keys.Add((time, value));
        }

        return new Curve([.. keys]);
    }

    public float At(float time)
    {
        if (formula is not null)
            return formula(time);
        if (time < keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return from.Value + (to.Value - from.Value) * to.Ease.At((time - from.Time) / (to.Time - from.Time));
        }

        return keys[^1].Value;
    }

    static Curve Evenly(ReadOnlySpan<float> values, Ease ease)
    {
        var keys = new CurveKey[values.Length];
        for (var i = 0; i < keys.Length; i++)
            keys[i] = new CurveKey((float)i / Math.Max(1, keys.Length - 1), values[i], ease);
        return new Curve(keys);
    }
}
