using System.Collections;

namespace Korvo;

/// <summary>What arrays need beyond <see cref="ListExtension"/>, which serves them too.</summary>
public static class ArrayExtension
{
    /// <summary>Searches forward; a negative count means to the end.</summary>
    public static int IndexOf<T>(this T[]? list, T item, int startIndex = 0, int count = -1) =>
        list.IsNullOrEmpty() ? -1 : Array.IndexOf(list, item, startIndex, count < 0 ? list.Length - startIndex : count);

    /// <summary>Searches backward from <paramref name="startIndex"/>; a negative count means to the front.</summary>
    public static int LastIndexOf<T>(this T[]? list, T item, int startIndex = 0, int count = -1) =>
        list.IsNullOrEmpty() ? -1 : Array.LastIndexOf(list, item, startIndex, count < 0 ? startIndex + 1 : count);

    /// <summary>Whether both hold the same values, whatever their order and however often.</summary>
    public static bool SimilarTo<T>(this IEnumerable<T> list1, IEnumerable<T> list2) => list1.ToHashSet().SetEquals(list2);

    public static T[] Add<T>(this T[] list, T item) => [.. list, item];

    // Not an extension: it would win over the typed searches and box every element.
    public static bool Contains(IEnumerable? list, object? item) => list != null && list.Cast<object?>().Contains(item);

    public static string Join<T>(this T[]? list, string separator) => string.Join(separator, list?.ToStringArray() ?? []);

    public static SceneObject[] Concat(this SceneObject[] list, SceneObject[] append) => [.. list, .. append];

    public static void Fill<T>(this T[]? list, T item) => list.AsSpan().Fill(item);
}
