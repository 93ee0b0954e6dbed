using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Korvo;

/// <summary>Converts a published value to the type that its consumer asks for, in the player's culture.</summary>
public static class ReflectionUtil
{
    static readonly Type BIG_INTEGER_TYPE = typeof(BigInteger);
    static readonly Type STRING_TYPE = typeof(string);

    public static bool TryConvertValue(object? rawValue, Type type, [NotNullWhen(true)] out object? convertedValue)
    {
        convertedValue = null;
        if (rawValue == null)
            return false;

        try
        {
            convertedValue = rawValue.GetType() == BIG_INTEGER_TYPE && type == STRING_TYPE
                ? ((BigInteger)rawValue).FormatNumber()
                : Convert.ChangeType(rawValue, type, CultureInfo.CurrentCulture);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>A missing value gives the type's default; one that cannot be converted comes back as it is.</summary>
    public static object? ConvertValue(Type type, object? rawValue)
    {
        if (rawValue == null)
            return type.IsValueType ? Activator.CreateInstance(type) : null;

        return TryConvertValue(rawValue, type, out var converted) ? converted : rawValue;
    }

    /// <exception cref="InvalidCastException">The value cannot be converted.</exception>
    public static T? GetValue<T>(object? rawValue) => ConvertValue(typeof(T), rawValue) switch
    {
        null => default,
        T value => value,
        _ => throw new InvalidCastException($"Can't cast value '{rawValue}' to type '{typeof(T).FullName}'"),
    };
}
