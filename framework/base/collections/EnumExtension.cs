/*
 * Widens both members to long, combines their bits there and turns the result back into the
 * enumeration.
 */
using System.Globalization;

namespace Korvo;

/// <summary>Sets and clears the bits of flag enumerations; testing them is <see cref="Enum.HasFlag"/>.</summary>
public static class EnumExtension
{
    public static T SetFlag<T>(this T flags, T flag) where T : struct, Enum => ConvertTo<T>(Bits(flags) | Bits(flag));

    public static T UnsetFlag<T>(this T flags, T flag) where T : struct, Enum => ConvertTo<T>(Bits(flags) & ~Bits(flag));

    public static T ToggleFlag<T>(this T flags, T flag) where T : struct, Enum => ConvertTo<T>(Bits(flags) ^ Bits(flag));

    /// <summary>
    /// Accepts values that no member names, so 1 | 4 comes back as 5.
    /// </summary>
    public static T ConvertTo<T>(long value) where T : struct, Enum => (T)Enum.ToObject(typeof(T), value);

    public static T ConvertTo<T>(string name) where T : struct, Enum => Enum.Parse<T>(name);

    /// <summary>
    /// Throws an OverflowException for a ulong member above long.MaxValue.
    /// </summary>
    static long Bits(Enum member) => Convert.ToInt64(member, CultureInfo.InvariantCulture);
}
