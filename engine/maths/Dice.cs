namespace Korvo.Engine;

/// <summary>The engine's random source, seeded by the host.</summary>
public static class Dice
{
    static Random random = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => random.NextSingle();

    /// <summary>From <paramref name="min"/> up to, but without, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static void Seed(int seed) => random = new Random(seed);
}
