/*
 * Computes summary statistics over float lists and the inverse of the normal distribution. The
 * standard deviation of a list goes through the variance, which takes the mean from the caller or
 * works it out itself. The normal quantile is found for the standard curve in double precision,
 * then stretched by sigma and shifted by mu. No state is kept between calls.
 */
namespace Korvo;

public static partial class MathUtil
{
    /// <summary>
    /// An empty list gives 0 / 0, which is NaN and not an exception.
    /// </summary>
    public static float Mean(IReadOnlyList<float> values) => values.Sum() / values.Count;

    /// <summary>Of an even count, the lower of the two middle values.</summary>
    public static float Median(IReadOnlyList<float> values) => values.Order().ElementAt((values.Count - 1) / 2);

    /// <summary>The sample variance.</summary>
    public static float Variance(IReadOnlyList<float> values, float? mean = null)
    {
        var centre = mean ?? Mean(values);
        // Dividing by one less than the count makes a single value 0 / 0, so NaN. For 1, 2, 3, 4
        // the squares add up to 5 and the result is 5 / 3.
        return values.Sum(value => (centre - value) * (centre - value)) / (values.Count - 1);
    }

    public static float StdDev(float variance) => MathF.Sqrt(variance);

    public static float StdDev(IReadOnlyList<float> values, float? mean = null) => StdDev(Variance(values, mean));

    /// <summary>The value below which a normal distribution has the probability <paramref name="p"/>.</summary>
    public static float NormsInv(float p, float mu, float sigma)
    {
        if (p is < 0 or > 1)
            throw new ArgumentException("The probality p must be bigger than 0 and smaller than 1");
        if (sigma < 0)
            throw new ArgumentException("The standard deviation sigma must be positive");

        // The ends are answered here because the logarithm of zero in StandardQuantile would turn
        // into NaN.
        return p switch
        {
            0 => float.NegativeInfinity,
            1 => float.PositiveInfinity,
            _ => mu + sigma * (float)StandardQuantile(p),
        };
    }

    // Wichura's algorithm AS 241: one rational function for the centre, one for the tails, one for the far tails.
    static double StandardQuantile(double p)
    {
        var q = p - 0.5;
        if (Math.Abs(q) <= 0.425)
        {
            // Covers p from 0.075 to 0.925. The factor q carries the sign and makes p = 0.5 come
            // out as exactly 0.
            return q * Ratio(0.180625 - q * q,
                [2509.0809287301227, 33430.575583588128, 67265.770927008701, 45921.953931549871,
                    13731.693765509461, 1971.5909503065514, 133.14166789178438, 3.3871328727963666],
                [5226.4952788528546, 28729.085735721943, 39307.895800092711, 21213.794301586596,
                    5394.1960214247511, 687.18700749205791, 42.313330701600911, 1]);
        }

        // Both tails share one formula through the smaller probability: p = 0.01 and p = 0.99 both
        // give r of about 2.146.
        var r = Math.Sqrt(-Math.Log(Math.Min(p, 1 - p)));
        var tail = r <= 5
            ? Ratio(r - 1.6,
                [7.7454501427834141e-4, 0.022723844989269185, 0.24178072517745061, 1.2704582524523684,
                    3.6478483247632046, 5.7694972214606914, 4.6303378461565453, 1.4234371107496836],
                [1.0507500716444168e-9, 5.4759380849953449e-4, 0.015198666563616457, 0.14810397642748007,
                    0.68976733498510000, 1.6763848301838038, 2.0531916266377588, 1])
            : Ratio(r - 5,
                [2.0103343992922881e-7, 2.7115555687434876e-5, 0.0012426609473880784, 0.026532189526576123,
                    0.29656057182850489, 1.7848265399172913, 5.4637849111641144, 6.6579046435011038],
                [2.0442631033899398e-15, 1.4215117583164459e-7, 1.8463183175100547e-5, 7.8686913114561326e-4,
                    0.014875361290850615, 0.13692988092273581, 0.59983220655588794, 1]);
        // The tail is a positive magnitude, so the side of the median is put back here: p = 0.01
        // ends near -2.326.
        return Math.CopySign(tail, q);
    }

    /// <summary>Divides two polynomials of one degree, given with the highest power first.</summary>
    static double Ratio(double x, ReadOnlySpan<double> numerator, ReadOnlySpan<double> denominator)
    {
        var (above, below) = (0.0, 0.0);
        // Horner's scheme, with both polynomials advanced in step, so the denominator needs as
        // many coefficients as the numerator.
        for (var i = 0; i < numerator.Length; i++)
            (above, below) = (above * x + numerator[i], below * x + denominator[i]);
        return above / below;
    }
}
