namespace Korvo;

/// <summary>Builds texts so that only the result is allocated; a missing item adds nothing.</summary>
public static class StringUtil
{
    public static string Format(string? format, params ReadOnlySpan<object?> values) =>
        string.IsNullOrEmpty(format) || values.IsEmpty ? "" : string.Format(format, values);

    public static string Concat(params ReadOnlySpan<string?> texts) => string.Concat(texts);

    public static string Concat(params ReadOnlySpan<object?> values) => string.Concat(values);

    public static string Join(string separator, params ReadOnlySpan<string?> texts) => string.Join(separator, texts);

    public static string Join(string separator, params ReadOnlySpan<object?> values) => string.Join(separator, values);

    /// <summary>Joins like a path, leaving out the empty items at the front.</summary>
    public static string Combine(params ReadOnlySpan<string?> values)
    {
        while (values is [null or "", ..])
            values = values[1..];
        return Join("/", values);
    }
}
