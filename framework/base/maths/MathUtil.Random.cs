namespace Korvo;

// The framework's own generator. Unlike the engine's dice, its whole-number draws include both bounds.
public static partial class MathUtil
{
    const int FirstSeed = 6;
    const int SeedPeriod = 233280;

    static Random? rnd;
    static int seed = FirstSeed;

    static MathUtil() => ProcessState.OnReset(() => (rnd, seed) = (null, FirstSeed));

    static Random Generator => rnd ??= new Random((int)(Time.LocalNow.Ticks & 0xFFFF));

    /// <summary>From 0 up to, but never, 1.</summary>
    public static float Random() => Generator.NextSingle();

    public static int RandomRange(int max) => RandomRange(0, max);

    public static int RandomRange(int min, int max) =>
        min == max ? min : (int)Generator.NextInt64(Math.Min(min, max), Math.Max(min, max) + 1L);

    /// <summary>Draws evenly from two ranges, the second of which lies above the first.</summary>
    public static int RandomRange(int min1, int max1, int min2, int max2)
    {
        var value = min1 + RandomRange(max1 - min1 + (max2 - min2) + 1);
        return value <= max1 ? value : min2 + (value - max1 - 1);
    }

    public static float RandomRangeFloat(float max) => RandomRangeFloat(0, max);

    public static float RandomRangeFloat(float min, float max) =>
        min == max ? min : Math.Min(min, max) + Math.Abs(max - min) * Random();

    public static float RandomRangeFloat(float min1, float max1, float min2, float max2)
    {
        var value = min1 + (max1 - min1 + max2 - min2) * Random();
        return value > max1 ? value + (min2 - max1) : value;
    }

    public static bool RandomBool() => RandomRange(0, 1) == 1;

    public static bool RandomBool(float prob) => prob > 0 && Random() <= prob;

    /// <summary>1 or -1.</summary>
    public static int RandomPN() => RandomBool() ? 1 : -1;

    public static int RandomChoice(int[] nums) => nums[RandomRange(nums.Length - 1)];

    /// <summary>Picks an index by weight with a draw from 0 to <paramref name="max"/>; -1 when no weight is positive.</summary>
    public static int RandomChoice(int[] weight, int max)
    {
        long remaining = RandomRange(max);
        var chosen = -1;
        for (var i = 0; i < weight.Length; i++)
        {
            if (weight[i] <= 0)
                continue;

            chosen = i;
            remaining -= weight[i];
            if (remaining < 0)
                break;
        }
        return chosen;
    }

    public static int SeedRandomRange(int max) => SeedRandomRange(0, max);

    /// <summary>The next value of a sequence that is the same in every run, restarted when a seed is given.</summary>
    public static int SeedRandomRange(int min, int max, int? seed = null)
    {
        var next = ((seed ?? MathUtil.seed) * 9301L + 49297) % SeedPeriod;
        MathUtil.seed = (int)(next < 0 ? next + SeedPeriod : next);
        return min + (int)MathF.Floor(MathUtil.seed / (float)SeedPeriod * (max - min + 1));
    }
}
