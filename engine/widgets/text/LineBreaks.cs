namespace Korvo.Engine.Widgets;

/// <summary>
/// Where a line may end between two characters: at a space and after a hyphen, and between the characters of Chinese
/// and Japanese, which write no spaces, though never before a closing mark nor after an opening one.
/// </summary>
static class LineBreaks
{
    /// <summary>What may not begin a line: closing brackets and stops, the small kana, and the marks that lengthen or repeat.</summary>
    const string Closing = "、。，．：；！？）」』】〉》〕｝〙〗・ー～〜…‥々ゝゞヽヾぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ!%),.:;?]}’”";

    /// <summary>What may not end a line.</summary>
    const string Opening = "（「『【〈《〔｛〘〖([{‘“";

    public static bool Between(char before, char after) =>
        after == ' ' || before is ' ' or '-'
        || ((StandsAlone(before) || StandsAlone(after)) && !Closing.Contains(after) && !Opening.Contains(before));

    /// <summary>The Chinese characters, the kana, and the East Asian marks and full-width forms; the Korean script is not among them, for it parts its words with spaces.</summary>
    static bool StandsAlone(char character) => character is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';
}
