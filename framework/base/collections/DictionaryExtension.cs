using System.Diagnostics.CodeAnalysis;

namespace Korvo;

/// <summary>Forgiving reads of a dictionary that may be missing.</summary>
public static class DictionaryExtension
{
    public static bool IsNullOrEmpty<TKey, TValue>([NotNullWhen(false)] this IReadOnlyDictionary<TKey, TValue>? dict) =>
        dict is not { Count: > 0 };

    /// <summary>A key whose value is missing or an empty text counts as absent.</summary>
    public static bool Has<TKey, TValue>([NotNullWhen(true)] this IReadOnlyDictionary<TKey, TValue>? dict, TKey key) =>
        dict != null && dict.TryGetValue(key, out var value) && !string.IsNullOrEmpty(value?.ToString());

    public static TValue Get<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue>? dict, TKey key, TValue defaultValue) =>
        dict != null && dict.TryGetValue(key, out var value) ? value : defaultValue;
}
