using System.Globalization;
using System.Text;

namespace Korvo.Engine.Widgets;

/// <summary>A text with its colour tags taken out: "[RRGGBB]" begins a colour and "[-]" goes back to the one before.</summary>
sealed class MarkedText
{
    const int TagLength = 8;

    /// <summary>Where the colour changes, in order; no colour means the label's own.</summary>
    readonly List<(int Start, uint? Rgb)> changes = [];

    public MarkedText(string text)
    {
        var plain = new StringBuilder(text.Length);
        var open = new Stack<uint?>([null]);
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            if (rest is ['[', _, _, _, _, _, _, ']', ..]
                && uint.TryParse(rest[1..(TagLength - 1)], NumberStyles.AllowHexSpecifier, null, out var rgb))
            {
                open.Push(rgb);
                changes.Add((plain.Length, rgb));
                rest = rest[TagLength..];
            }
            else if (rest is ['[', '-', ']', .. var after])
            {
                if (open.Count > 1)
                    open.Pop();
                changes.Add((plain.Length, open.Peek()));
                rest = after;
            }
            else
            {
                // Some cultures group digits with a narrow no-break space, which few fonts have.
                plain.Append(rest[0] == '\u202F' ? '\u00A0' : rest[0]);
                rest = rest[1..];
            }
        }
        Plain = plain.ToString();
    }

    public string Plain { get; }

    /// <summary>Cuts a stretch of the plain text into pieces of one colour each.</summary>
    public IEnumerable<(Range Range, uint? Rgb)> Runs(int start, int end)
    {
        uint? current = null;
        foreach (var (at, rgb) in changes)
        {
            if (at >= end)
                break;
            if (at > start)
            {
                yield return (start..at, current);
                start = at;
            }
            current = rgb;
        }
        if (start < end)
            yield return (start..end, current);
    }
}
