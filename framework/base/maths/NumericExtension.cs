using System.Globalization;
namespace Korvo;

/// <summary>Short display forms of large numbers, tolerant comparisons, range maps and big-integer arithmetic.</summary>
public static class NumericExtension
{
    const int doubleMaxScale = 308;
    const int SmallestSuffixed = 1_000_000;

    /// <summary>Entry k is the suffix for a factor of 1000 to the power k.</summary>
    static readonly string[] exponents =
    [
        "", "K", "M", "B", "T",
        .. from first in "abc" from second in "abcdefghijklmnopqrstuvwxyz" select $"{first}{second}",
    ];

    static readonly BigInteger bnDoublePrecision = BigInteger.Pow(10, doubleMaxScale);
    static readonly BigInteger bnDoubleMaxValue = new(double.MaxValue);
    static readonly BigInteger bnDoubleMinValue = -bnDoubleMaxValue;

    public static string FormatNumber(this int number) => number.ToString("N0");

    /// <summary>Whole percent as the game's language writes them: "70%", "70 %" or "%70".</summary>
    public static string FormatPercent(this decimal percent) => (percent / 100).ToString("P0", Localization.Culture);

    /// <summary>From a million up, three decimals behind a comma and a suffix: 1,235M.</summary>
    public static string FormatNumber(this BigInteger number)
    {
        if (number < SmallestSuffixed)
            return number.ToString("N0");

        // Taken from the rounded form, so that 999,999,500 is 1,000B and not a thousand M.
        var exponent = int.Parse(number.ToString("E3", CultureInfo.InvariantCulture).Split('E')[1], CultureInfo.InvariantCulture);
        var mantissa = DivideAndReturnDouble(number, BigInteger.Pow(1000, exponent / 3));
        return mantissa.ToString("N3").Replace('.', ',') + GetExponent(exponent);
    }

    public static string GetExponent(int exp) => exponents[exp / 3];

    /// <summary>Divides numbers that may each be too large for a double.</summary>
    public static double DivideAndReturnDouble(this BigInteger x, BigInteger y)
    {
        if (SafeCastToDouble(x) && SafeCastToDouble(y))
            return (double)x / (double)y;

        var sign = x.Sign * y.Sign < 0 ? -1.0 : 1.0;
        var scaled = BigInteger.Abs(x * bnDoublePrecision / y);
        for (var scale = doubleMaxScale; scale > 0; scale--, scaled /= 10)
        {
            if (SafeCastToDouble(scaled))
                return sign * (double)scaled / Math.Pow(10, scale);
        }
        return sign * double.PositiveInfinity;
    }

    public static bool SafeCastToDouble(this BigInteger value) => bnDoubleMinValue <= value && value <= bnDoubleMaxValue;

    /// <summary>The next multiple of <paramref name="to"/> towards zero.</summary>
    public static int RoundTo(this int n, int to) => to == 0 ? 0 : n / to * to;

    public static bool SafeEquals(this float a, float b, float threshold = 0.001f) => a.Tolerance(b, threshold);

    public static bool Tolerance(this float n, float other, float tolerance) => Math.Abs(n - other) <= tolerance;

    public static bool Between<T>(this T n, T min, T max) where T : INumber<T> => min <= n && n <= max;

    public static float MapRange(this float n, float min1, float max1, float min2, float max2) =>
        (n - min1) / (max1 - min1) * (max2 - min2) + min2;

    public static int MapRange(this int n, int min1, int max1, int min2, int max2) =>
        (int)MathF.Round((n - min1) / ((float)max1 - min1) * (max2 - min2) + min2);

    /// <summary>The significant bits, at least one; a negative number counts all of its bytes.</summary>
    public static int BitCount(this BigInteger value) =>
        value.Sign < 0 ? 8 * value.GetByteCount() : Math.Max(1, (int)value.GetBitLength());

    /// <summary>The inverse by the extended Euclidean algorithm; meaningless when the two share a factor.</summary>
    public static BigInteger ModInverse(this BigInteger value, BigInteger mod)
    {
        var (previous, inverse, next) = (mod, BigInteger.Zero, BigInteger.One);
        while (value > 0)
        {
            var (quotient, remainder) = BigInteger.DivRem(previous, value);
            (previous, value) = (value, remainder);
            (inverse, next) = (next, inverse - quotient * next);
        }
        inverse %= mod;
        return inverse < 0 ? (inverse + mod) % mod : inverse;
    }
}
