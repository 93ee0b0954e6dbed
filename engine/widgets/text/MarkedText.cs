using System.Buffers;
using System.Globalization;
using System.Text;

namespace Korvo.Engine.Widgets;

/// <summary>
/// A text with its marks taken out: "[RRGGBB]" begins a colour and "[-]" goes back to the one before; a zero-width
/// space marks where a line may break between words that its script writes without spaces, such as Thai's, or between
/// the phrases of Chinese and Japanese. A character that no typeface draws stands in it as a stand-in that shows.
/// </summary>
sealed class MarkedText
{
    const int TagLength = 8;

    public const char WordBreak = '\u200B';

    /// <summary>Sets French stops apart from their words, and groups the digits of some cultures' numbers.</summary>
    public const char NarrowSpace = '\u202F';

    /// <summary>The places of the plain text where a word mark stood, in order.</summary>
    readonly List<int> wordBreaks = [];

    /// <summary>Where the colour changes, in order; no colour means the label's own.</summary>
    readonly List<(int Start, uint? Rgb)> changes = [];

    /// <param name="narrowSpace">What the plain text holds for a narrow no-break space, which few fonts have.</param>
    /// <param name="drawable">Whether some typeface draws a character; the plain text holds the stand-in for one that none does.</param>
    /// <param name="standIn">What is drawn for a character that no typeface has, so that it shows rather than leaving a blank.</param>
    public MarkedText(string text, char narrowSpace, Func<int, bool>? drawable = null, char standIn = '?')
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
            else if (rest[0] == WordBreak)
            {
                wordBreaks.Add(plain.Length);
                rest = rest[1..];
            }
            else if (rest[0] == NarrowSpace)
            {
                plain.Append(narrowSpace);
                rest = rest[1..];
            }
            else
            {
                var whole = Rune.DecodeFromUtf16(rest, out var character, out var length) == OperationStatus.Done;
                if (drawable is null || (whole && (IsUnseen(character) || drawable(character.Value))))
                {
                    plain.Append(rest[..length]);
                }
                else
                {
                    plain.Append(standIn);
                    StandIns++;
                }
                rest = rest[length..];
            }
        }
        Plain = plain.ToString();
    }

    public string Plain { get; }

    /// <summary>How many characters that no typeface has were replaced by the stand-in.</summary>
    public int StandIns { get; }

    /// <summary>Whether a character is drawn as nothing by any typeface, as a line's end or a joiner is.</summary>
    static bool IsUnseen(Rune character) =>
        Rune.IsControl(character) || Rune.GetUnicodeCategory(character) == UnicodeCategory.Format;

    /// <summary>Whether a line may end just before this place of the plain text.</summary>
    public bool MayBreakBefore(int index) =>
        index > 0 && index < Plain.Length
        && (wordBreaks.BinarySearch(index) >= 0 ? LineBreaks.AtMark(Plain[index - 1], Plain[index]) : LineBreaks.Between(Plain, index));

    /// <summary>Whether a line that has nowhere better to end may end just before this place, inside a word.</summary>
    public bool MayBreakInsideWord(int index) =>
        index > 0 && index < Plain.Length && LineBreaks.InsideWord(Plain[index - 1], Plain[index]);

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
