namespace Korvo;

/// <summary>The settings asset that lists the offered languages, and keeps and applies the player's choice.</summary>
public sealed class LanguageSettings : SingletonSO<LanguageSettings>
{
    public const string PF_KEY_LANGUAGE = "_LANGUAGE";

    /// <summary>In the order shown; the first stands in for a language that is not offered.</summary>
    public List<LanguageSetting> settings = [];

    public LanguageSetting? this[string code] => settings.Find(setting => setting.language == code);

    /// <summary>Applies the stored language or, at the first launch, chooses the device's.</summary>
    public void Init()
    {
        if (GetLanguageCode() is { Length: > 0 } stored)
            Apply(stored);
        else
            SetLanguageCode(DeviceUtil.GetLanguageCode());
    }

    public string GetLanguageCode() => EncryptedPrefs.GetString(PF_KEY_LANGUAGE, "");

    public void SetLanguageCode(string code)
    {
        if (code == GetLanguageCode())
            return;

        EncryptedPrefs.SetString(PF_KEY_LANGUAGE, code);
        Apply(code);
    }

    public List<string> GetLanguageCodes() => settings.ConvertAll(setting => setting.language);

    /// <summary>Points the shared fonts at the language's own and shows its texts; a language whose fonts cannot be read is shown as the first.</summary>
    public void Apply(string code)
    {
        var setting = this[code] ?? settings[0];
        if (setting != settings[0] && !CanDraw(setting))
        {
            KorvoLog.Error(nameof(LanguageSettings), $"the fonts cannot be read, language={setting.language}", nameof(Apply));
            setting = settings[0];
        }
        Replace(Font.Header, setting.fontHeader);
        Replace(Font.Normal, setting.fontNormal);
        Replace(Font.Number, setting.fontNumber);

        var known = Localization.KnownLanguages;
        Localization.Language = known is [var first, ..] && !known.Contains(setting.language) ? first : setting.language;
    }

    static bool CanDraw(LanguageSetting setting) =>
        ((string[])[setting.fontHeader, setting.fontNormal, setting.fontNumber])
            .All(path => Resources.Load<SceneObject>(path)?.Find<Font>() is not { IsReadable: false });

    static void Replace(Font shared, string templatePath)
    {
        if (Resources.Load<SceneObject>(templatePath)?.Find<Font>() is { } font)
            shared.Replacement = font;
        else
            KorvoLog.Error(nameof(LanguageSettings), $"no font, path={templatePath}", nameof(Apply));
    }
}
