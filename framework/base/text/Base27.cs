namespace Korvo;

/// <summary>Writes whole numbers with the digits of a given alphabet, whose length is the base.</summary>
public sealed class Base27
{
    readonly char[] chars;
    readonly int size;

    public Base27(IEnumerable<char> alphabet)
    {
        chars = [.. alphabet];
        size = chars.Length;
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 2, nameof(alphabet));
    }

    public string Encode(long num)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(num);
        return (num < size ? "" : Encode(num / size)) + chars[num % size];
    }

    /// <summary>A character outside the alphabet counts as the digit -1.</summary>
    public long Decode(string str) => str.Aggregate(0L, (number, digit) => number * size + chars.IndexOf(digit));
}
