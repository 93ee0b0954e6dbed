/*
 * AtMost and AtLeast both go through Show, which judges the median of the samples and prints one
 * line.
 */
using System.Globalization;

namespace Pebbo.Tools;

/// <summary>Prints each figure beside its target, with the spread of its repeats, and remembers a miss.</summary>
public sealed class Scoreboard(TextWriter output)
{
    /// <summary>
    /// Once set it stays set, whatever later figures do.
    /// </summary>
    public bool Missed { get; private set; }

    public void Note(string line) => output.WriteLine($"  {line}");

    public void AtMost(string what, IEnumerable<double> samples, double target, string unit) =>
        Show(what, [.. samples], target, unit, atMost: true);

    public void AtLeast(string what, IEnumerable<double> samples, double target, string unit) =>
        Show(what, [.. samples], target, unit, atMost: false);

    void Show(string what, List<double> samples, double target, string unit, bool atMost)
    {
        // At least one sample is needed, as the median of none throws. Of an even number it is the
        // lower middle one.
        var figure = Statistics.Median(samples);
        // Compares unrounded values, so 16.0004 against at most 16 is a miss although both print
        // as 16.
        var met = atMost ? figure <= target : figure >= target;
        Missed |= !met;
        var spread = samples.Count > 1 ? $" ({string.Join(", ", samples.Select(Number))})" : "";
        output.WriteLine($"{(met ? "ok  " : "MISS")} {what}: {Number(figure)}{unit}{spread}, target {(atMost ? "≤" : "≥")} {Number(target)}{unit}");
    }

    static string Number(double value) => value.ToString(Math.Abs(value) >= 100 ? "0" : "0.###", CultureInfo.InvariantCulture);
}
