namespace Korvo.Engine;

/// <summary>The few number helpers that .NET lacks.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Like <see cref="float.Lerp"/>, but never beyond either end.</summary>
    public static float Mix(float from, float to, float share) => from + (to - from) * Clamp01(share);

    /// <summary>How far a value lies from one end to the other, from 0 to 1.</summary>
    public static float ShareOf(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>The value wrapped into the range from 0 up to <paramref name="length"/>.</summary>
    public static float Wrap(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>Runs from 0 to <paramref name="length"/> and back as the value grows.</summary>
    public static float Bounce(float value, float length) => length - MathF.Abs(Wrap(value, length * 2) - length);

    /// <summary>The vector at length 1, or zero when it has no direction.</summary>
    public static Vector3 Direction(this Vector3 vector) => vector.LengthSquared() > 1e-14f ? Vector3.Normalize(vector) : default;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);
}
