/*
 * Answers from a table that is filled once, when the class is first used. An angle in degrees is
 * wrapped into one turn, mirrored into the first quarter with the sign of its own quarter, and
 * looked up. Radians are converted to degrees first.
 */
namespace Korvo;

/// <summary>Sine, cosine and tangent from a quarter-wave table with a step of a hundredth of a degree.</summary>
public static class SinLookup
{
    const float DegreesPerRadian = 57.29578f;
    const int StepsPerDegree = 100;

    /// <summary>
    /// Holds 9001 entries, since both 0 and 90 degrees must be valid indexes.
    /// </summary>
    static readonly float[] SIN90 = [.. Enumerable.Range(0, 90 * StepsPerDegree + 1).Select(SineCutToSixPlaces)];

    public static float Sin(float deg) => Wrap(deg) switch
    {
        <= 90 and var a => Table(a),
        <= 180 and var a => Table(180 - a),
        <= 270 and var a => -Table(a - 180),
        var a => -Table(360 - a),
    };

    public static float Cos(float deg) => Wrap(deg) switch
    {
        <= 90 and var a => Table(90 - a),
        <= 180 and var a => -Table(a - 90),
        <= 270 and var a => -Table(270 - a),
        var a => Table(a - 270),
    };

    public static float Tan(float deg)
    {
        var angle = Wrap(deg);
        // Just past a pole the angle is cut down to its step, so 90.006 divides by a cosine of
        // zero and gives infinity.
        if (MathF.Floor(angle) is 90 or 270)
            angle = MathF.Floor(angle * StepsPerDegree) / StepsPerDegree;
        return Sin(angle) / Cos(angle);
    }

    public static float SinWithRadian(float radian) => Sin(radian * DegreesPerRadian);

    public static float CosWithRadian(float radian) => Cos(radian * DegreesPerRadian);

    public static float TanWithRadian(float radian) => Tan(radian * DegreesPerRadian);

    static float Wrap(float deg)
    {
        // For example, -30 becomes 690 and then 330; only angles below -720 still leave a negative
        // remainder.
        var angle = (deg + 720) % 360;
        return angle < 0 ? angle + 360 : angle;
    }

    static float Table(float deg) => SIN90[(int)(deg * StepsPerDegree + 0.5f)];

    static float SineCutToSixPlaces(int step) => (float)(Math.Truncate(Math.Sin(step * 0.01 * Math.PI / 180) * 1e6) / 1e6);
}
