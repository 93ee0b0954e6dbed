using System.Globalization;

namespace Korvo;

/// <summary>How binders turn a bound text into what they show.</summary>
static class BindingFormat
{
    /// <summary>Puts a value into a format, which is localised first when it is a key.</summary>
    public static string Apply(string format, object value) =>
        string.Format(format.StartsWith('@') ? Localization2.Get(format) : format, value);

    /// <summary>The text's number; null, with a warning, when it is none.</summary>
    public static int? ParseInteger(string text)
    {
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var number) || int.TryParse(text, out number))
            return number;

        KorvoLog.Warning(nameof(BindingFormat), $"'{text}' is not an integer");
        return null;
    }
}
