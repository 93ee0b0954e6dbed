using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Korvo;

/// <summary>Reads vectors, rotations, number lists and colours from their stored texts, and cuts texts.</summary>
public static class StringExtension
{
    const int CacheCapacity = 100;

    static readonly LRUCache<string, Vector3> vector3Lookup = new(CacheCapacity);
    static readonly LRUCache<string, Quaternion> quaternionLookup = new(CacheCapacity);

    /// <summary>Reads "x,y,z". Nothing or "0" is zero; "1" to "3" are quarter turns about y, whatever the vector means.</summary>
    public static Vector3 ToVector3(this string? str) => str switch
    {
        null or "" or "0" => Vector3.Zero,
        "1" => new(0, 90, 0),
        "2" => new(0, 180, 0),
        "3" => new(0, 270, 0),
        _ => vector3Lookup.Has(str) ? vector3Lookup[str] : vector3Lookup.Add(str, ParseVector(str.Split(','), Vector3.Zero)),
    };

    /// <summary>Reads "x,y,z", taking whatever is left out from the default.</summary>
    public static Vector3 ToVector3(this string? str, Vector3 defaultValue)
    {
        // Only a complete text means the same to every caller, so only that may go through the cache.
        var parts = (str ?? "").Split(',');
        return parts is [not "", not "", not "", ..] ? str.ToVector3() : ParseVector([.. parts, "", ""], defaultValue);
    }

    /// <summary>Reads Euler angles as <see cref="ToVector3(string)"/> does.</summary>
    public static Quaternion ToQuaternion(this string? str) => str switch
    {
        null or "" or "0" or "1" or "2" or "3" => str.ToVector3().ToQuaternion(),
        _ when quaternionLookup.Has(str) => quaternionLookup[str],
        _ => quaternionLookup.Add(str, ParseVector(str.Split(','), Vector3.Zero).ToQuaternion()),
    };

    public static float[] ToFloatArray(this string str) => str.Split(',').ToFloatArray();

    /// <summary>A text without a comma is read digit by digit.</summary>
    public static int[] ToIntArray(this string str) =>
        str.Contains(',') ? str.Split(',').ToIntArray() : str.ToCharArray().ToIntArray();

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb", "#rrggbbaa" or a colour's name; all else is transparent black.</summary>
    public static Color ToColor(this string? color)
    {
        if (color is not ['#', .. var digits])
        {
            var named = System.Drawing.Color.FromName(color ?? "");
            return ColorUtil.GetColor(named.R, named.G, named.B, named.A / 255f);
        }

        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        if (digits.Length == 6)
            digits += "ff";
        return digits.Length == 8 && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba)
            ? Color.Hex(rgba >> 8, (byte)rgba / 255f)
            : Color.Clear;
    }

    [return: NotNullIfNotNull(nameof(str))]
    public static string? Left(this string? str, int length) => str?.Length > Math.Abs(length) ? str[..Math.Abs(length)] : str;

    [return: NotNullIfNotNull(nameof(str))]
    public static string? Right(this string? str, int length) => str?.Length > Math.Abs(length) ? str[^Math.Abs(length)..] : str;

    public static string EnsureNotStartWith(this string str, string start) =>
        str.StartsWith(start, StringComparison.Ordinal) ? str[start.Length..] : str;

    static Vector3 ParseVector(string[] parts, Vector3 fallback) =>
        new(ParseNumber(parts[0], fallback.X), ParseNumber(parts[1], fallback.Y), ParseNumber(parts[2], fallback.Z));

    static float ParseNumber(string part, float fallback) =>
        part == "" ? fallback : float.Parse(part, NumberStyles.Float, CultureInfo.InvariantCulture);
}
