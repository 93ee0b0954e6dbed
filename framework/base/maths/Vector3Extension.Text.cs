using System.Globalization;

namespace Korvo;

// The writers of the text that StringExtension reads.
public static partial class Vector3Extension
{
    /// <summary>The stored form of a number: seven significant digits and a point, in every culture.</summary>
    public static string ToStringCode(this float number) =>
        number == 0 ? "0" : number.ToString("G7", CultureInfo.InvariantCulture);

    public static string ToStringCode(this Vector3 v, string separator = ",") => Join(v, separator, ToStringCode);

    /// <summary>With at most <paramref name="precision"/> decimals.</summary>
    public static string ToStringCode(this Vector3 v, int precision, string separator = ",") => Join(v, separator, number =>
        float.Parse(number.ToString($"F{precision}", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture).ToStringCode());

    public static string ToStringCodeRound(this Vector3 v, string separator = ",") => v.ToStringCodeRound(0, 0, 0, separator);

    /// <summary>In whole numbers, moved by an offset.</summary>
    public static string ToStringCodeRound(this Vector3 v, int x, int y, int z, string separator = ",") =>
        Join(v.ToRound() + new Vector3(x, y, z), separator, number => ((long)number).ToString(CultureInfo.InvariantCulture));

    /// <summary>In thousandths; with <paramref name="zeroIsNull"/> a zero is left out, and the zero vector is empty.</summary>
    public static string ToStringCodeCompact(this Vector3 v, string separator = ",", bool zeroIsNull = true)
    {
        var rounded = (v * 1000).ToRound() * 0.001f;
        return zeroIsNull && rounded == Vector3.Zero
            ? ""
            : Join(rounded, separator, number => zeroIsNull && number == 0 ? "" : number.ToStringCode());
    }

    static string Join(Vector3 v, string separator, Func<float, string> write) =>
        string.Join(separator, write(v.X), write(v.Y), write(v.Z));
}
