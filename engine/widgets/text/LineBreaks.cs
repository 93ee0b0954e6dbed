using System.Globalization;

namespace Korvo.Engine.Widgets;

/// <summary>
/// Where a line may end between two characters: at a space, after a hyphen or the slash that ends a folder's name, where
/// the text marks a break between its words, and after the stops of Chinese and Japanese or before their opening marks,
/// though never before a closing mark nor after an opening one. Chinese, Japanese and Thai write no spaces, so their texts mark where their
/// words part; between two letters that no mark parts a line ends only when nothing else fits.
/// </summary>
static class LineBreaks
{
    /// <summary>What may not begin a line: closing brackets and stops, the small kana, and the marks that lengthen, repeat or shorten a word.</summary>
    const string Closing = "、。，．：；！？）」』】〉》〕｝〙〗・ー～〜…‥々ゝゞヽヾぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶๆฯ!%),.:;?]}’”»";

    /// <summary>The stops and closing marks of Chinese and Japanese, after which a line may end.</summary>
    const string Stops = "、。，．：；！？）」』】〉》〕｝〙〗";

    /// <summary>What may not end a line.</summary>
    const string Opening = "（「『【〈《〔｛〘〖([{‘“«";

    /// <summary>Whether a line may end before this place of a text where no word mark stands.</summary>
    public static bool Between(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        return after == ' ' || before is ' ' or '-' || (before is '/' or '\\' && EndsName(text, index - 1))
            || (Stops.Contains(before) || (StandsAlone(after) && Opening.Contains(after))) && Keeps(before, after);
    }

    /// <summary>Whether a line may end at a word mark between two characters.</summary>
    public static bool AtMark(char before, char after) => Keeps(before, after);

    /// <summary>
    /// Whether a line that has nowhere better to end may end between two letters of one word: not inside one written
    /// character, nor against a closing or opening mark.
    /// </summary>
    public static bool InsideWord(char before, char after) =>
        !char.IsLowSurrogate(after)
        && CharUnicodeInfo.GetUnicodeCategory(after) is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark)
        && Keeps(before, after);

    /// <summary>Whether the slash at this place ends the name of a folder, rather than beginning a path or following its drive.</summary>
    static bool EndsName(string text, int slash) => slash > 0 && char.IsLetterOrDigit(text[slash - 1]);

    static bool Keeps(char before, char after) => !Closing.Contains(after) && !Opening.Contains(before);

    /// <summary>The Chinese characters, the kana, and the East Asian marks and full-width forms; the Korean script is not among them, for it parts its words with spaces.</summary>
    static bool StandsAlone(char character) => character is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';
}
