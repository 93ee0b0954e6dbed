/*
 * Extension methods that look up, reorder, copy and convert the elements of lists and arrays. The
 * ones that accept null test for it themselves; Get, Clone, Splice and the conversions need a real
 * list. Shuffle moves elements through Swap, and it and Choice draw their indices from Dice. The
 * number conversions go by way of text: ToStringArray writes each element in the invariant culture
 * and ParseEach reads it back.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Korvo;

/// <summary>Helpers for lists and arrays alike; a missing collection counts as an empty one.</summary>
public static class ListExtension
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? list) => list is not { Count: > 0 };

    public static bool Has<T>(this IReadOnlyList<T>? list, T item) => list != null && list.Contains(item);

    /// <summary>Reads with wrap-around: -1 is the last element.</summary>
    public static T Get<T>(this IReadOnlyList<T> list, int index)
    {
        ArgumentOutOfRangeException.ThrowIfZero(list.Count);
        // The addition lifts C#'s negative remainder into range: with 5 elements, index -7 gives
        // -2, then 3.
        return list[(index % list.Count + list.Count) % list.Count];
    }

    public static T? Choice<T>(this IReadOnlyList<T>? list) => list.IsNullOrEmpty() ? default : list[Dice.Range(0, list.Count)];

    public static void Shuffle<T>(this IList<T>? list)
    {
        // Place i draws from itself to the end, so places already settled are not touched again.
        for (var i = 0; list != null && i < list.Count - 1; i++)
            list.Swap(i, Dice.Range(i, list.Count));
    }

    public static void Swap<T>(this IList<T>? list, int srcIndex, int dstIndex)
    {
        // A null list or a dstIndex out of range leaves everything as it is, but srcIndex must
        // already be valid.
        if (dstIndex >= 0 && dstIndex < list?.Count)
            (list[srcIndex], list[dstIndex]) = (list[dstIndex], list[srcIndex]);
    }

    /// <summary>Also visits the elements that the action appends.</summary>
    public static void ForEach<T>(this IReadOnlyList<T>? list, Action<T> action)
    {
        for (var i = 0; i < list?.Count; i++)
            action(list[i]);
    }

    /// <summary>
    /// Null elements stay null; how deep the copy goes is up to each element's own Clone.
    /// </summary>
    public static List<T> Clone<T>(this IReadOnlyList<T> list) where T : ICloneable? =>
        [.. list.Select(item => (T)item?.Clone()!)];

    public static List<T> Splice<T>(this IEnumerable<T> list, int offset, int count) => [.. list.Skip(offset).Take(count)];

    public static int[] ToIntArray<T>(this IReadOnlyList<T> list) => list.ParseEach<T, int>();

    public static float[] ToFloatArray<T>(this IReadOnlyList<T> list) => list.ParseEach<T, float>();

    public static string[] ToStringArray<T>(this IReadOnlyList<T> list) =>
        [.. list.Select(item => Convert.ToString(item, CultureInfo.InvariantCulture) ?? "")];

    public static float Mean(this IReadOnlyList<float> values) => MathUtil.Mean(values);

    public static float Median(this IReadOnlyList<float> values) => MathUtil.Median(values);

    public static float Variance(this IReadOnlyList<float> values, float? mean = null) => MathUtil.Variance(values, mean);

    public static float StdDev(this IReadOnlyList<float> values, float? mean = null) => MathUtil.StdDev(values, mean);

    /// <summary>
    /// A float 2 passes as the text "2" and parses as an int, while 2.5 throws a FormatException
    /// instead of being rounded.
    /// </summary>
    static TNumber[] ParseEach<T, TNumber>(this IReadOnlyList<T> list) where TNumber : IParsable<TNumber> =>
        Array.ConvertAll(list.ToStringArray(), text => TNumber.Parse(text, CultureInfo.InvariantCulture));
}
