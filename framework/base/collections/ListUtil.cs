/*
 * Computes each number as start + i * step; the list form copies the array.
 */
namespace Korvo;

/// <summary>Makes evenly spaced number sequences.</summary>
public static class ListUtil
{
    public static int[] NumericArray(int length, int start = 0, int step = 1, IEnumerable<int>? except = null)
    {
        var numbers = Enumerable.Range(0, length).Select(i => start + i * step);
        // Except also drops repeats, so a step of 0 leaves at most one number.
        return [.. except == null ? numbers : numbers.Except(except)];
    }

    public static List<int> NumericList(int length, int start = 0, int step = 1, IEnumerable<int>? except = null) =>
        [.. NumericArray(length, start, step, except)];
}
