using System.Globalization;

namespace Korvo;

/// <summary>Resolves what the player reads: "@" begins a key, "|" parts a format from its arguments, "|||" parts lines.</summary>
public sealed class Localization2 : SingletonSO<Localization2>
{
    const int MAX_ARGUMENTS = 8;

    /// <summary>A packaged table to use in place of the default one, once it is installed as the loader.</summary>
    public string languagePackFilepath = "";

    // Where translators keep the table and where its download goes; the running game reads none of the three.
    public string sheedId = "";
    public string workSheetName = "";
    public string sheetDownloadFilepath = "Assets/KORVO/Resources/Localization.csv";

    static readonly Func<string, byte[]?> loadFunction = _ => StreamingAssetUtil.ReadBytes(instance.languagePackFilepath);

    public static string Get(string text)
    {
        if (string.IsNullOrEmpty(text))
            return text;
        return text.Contains('|') ? string.Join('\n', text.Split("|||").Select(GetTextMulti)) : GetTextSingle(text);
    }

    /// <summary>Resolves one line; a format that does not fit its arguments is logged and shown as it is.</summary>
    public static string GetTextMulti(string text)
    {
        var parts = text.Split('|');
        var format = GetTextSingle(parts[0]);
        if (parts.Length - 1 is 0 or > MAX_ARGUMENTS)
            return format;

        try
        {
            return string.Format(Localization.Culture, format, [.. parts.Skip(1).Select(GetTextSingle)]);
        }
        catch (FormatException)
        {
            KorvoLog.Error(nameof(Localization2), $"the arguments do not fit the format, text={text}");
            return format;
        }
    }

    public static string GetTextSingle(string text) => text.StartsWith('@') ? Localization.Get(text) : text;

    /// <summary>Has the table read from the language pack, when the settings name one.</summary>
    public static bool SetLoadFunction()
    {
        if (string.IsNullOrEmpty(instance.languagePackFilepath))
            return false;

        Localization.Loader = loadFunction;
        return true;
    }

    public static void ReloadData()
    {
        Localization.IsLoaded = false;
        SetLoadFunction();
    }
}
