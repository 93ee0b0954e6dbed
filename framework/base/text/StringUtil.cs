using System.Text;

namespace Korvo;

/// <summary>Builds texts on one shared builder, so that only the result is allocated; for the main thread only.</summary>
public static class StringUtil
{
    static readonly StringBuilder builder = new();

    public static string Format(string? format, params ReadOnlySpan<object?> values) =>
        string.IsNullOrEmpty(format) || values.IsEmpty ? "" : builder.Clear().AppendFormat(format, values).ToString();

    public static string Concat(params ReadOnlySpan<string?> texts) => Join("", texts);

    public static string Concat(params ReadOnlySpan<object?> values) => Join("", values);

    public static string Join(string separator, params ReadOnlySpan<string?> texts) =>
        builder.Clear().AppendJoin(separator, texts).ToString();

    public static string Join(string separator, params ReadOnlySpan<object?> values) =>
        builder.Clear().AppendJoin(separator, values).ToString();

    /// <summary>Joins like a path, leaving out the empty items at the front.</summary>
    public static string Combine(params ReadOnlySpan<string?> values)
    {
        while (values is [null or "", ..])
            values = values[1..];
        return Join("/", values);
    }
}
