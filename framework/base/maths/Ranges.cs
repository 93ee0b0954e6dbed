namespace Korvo;

/// <summary>Stands for a new random float between two bounds, both included, each time it is read.</summary>
public sealed class FloatRange
{
    public float min;
    public float max;

    public static implicit operator float(FloatRange range) => range.Get();

    public float Get() => Dice.Range(min, max);
}

/// <summary>Stands for a new random whole number from the lower bound to just below the upper each time it is read.</summary>
public sealed class IntRange
{
    public int min;
    public int max;

    public static implicit operator int(IntRange range) => range.Get();

    public int Get() => Dice.Range(min, max);
}

/// <summary>A stretch of the number line.</summary>
public struct RangeFloat(float start, float end)
{
    public float start = start;
    public float end = end;

    public float length
    {
        readonly get => end - start;
        set => end = start + value;
    }
}
