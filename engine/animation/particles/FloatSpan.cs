namespace Korvo.Engine;

/// <summary>The bounds between which each particle draws a value; a plain number is both.</summary>
public readonly record struct FloatSpan(float Min, float Max)
{
    public static implicit operator FloatSpan(float value) => new(value, value);

    public static implicit operator FloatSpan((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);
}
