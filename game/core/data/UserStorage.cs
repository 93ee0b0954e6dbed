/// <summary>The older set of stored values, kept beside <see cref="GameData"/> under keys of its own.</summary>
public static class UserStorage
{
    const string RunTimeYearKey = "User.RunTimeYear";
    const string RunTimeDayKey = "User.RunTimeDay";
    const string FallbackLanguage = "en";

    /// <summary>
    /// Falls back to today's year when nothing is stored; reading does not write that fallback, so
    /// the key exists only after an assignment.
    /// </summary>
    public static int RunTimeYear
    {
        get => EncryptedPrefs.GetInt(RunTimeYearKey, Time.LocalNow.Year);
        set => EncryptedPrefs.SetInt(RunTimeYearKey, value);
    }

    /// <summary>
    /// Counted within the year, from 1 to 366, so it names a date only together with RunTimeYear.
    /// </summary>
    public static int RunTimeDay
    {
        get => EncryptedPrefs.GetInt(RunTimeDayKey, Time.LocalNow.DayOfYear);
        set => EncryptedPrefs.SetInt(RunTimeDayKey, value);
    }

    /// <summary>
    /// Stored under the property's own name, like the values below, so renaming the property would
    /// lose what players have saved.
    /// </summary>
    public static string ClearTime
    {
        get => GetString(nameof(ClearTime));
        set => SetString(nameof(ClearTime), value);
    }

    public static int ClearNum
    {
        get => EncryptedPrefs.GetInt(nameof(ClearNum), 0);
        set => EncryptedPrefs.SetInt(nameof(ClearNum), value);
    }

    public static bool Bgm
    {
        get => EncryptedPrefs.GetBool(nameof(Bgm), true);
        set
        {
            // Only an assignment reaches the mixer; reading the stored setting leaves the volume
            // as it is.
            Audio.SetCategoryVolume(Sounds.Music, value ? 1 : 0);
            EncryptedPrefs.SetBool(nameof(Bgm), value);
        }
    }

    public static int Coin
    {
        get => EncryptedPrefs.GetInt(nameof(Coin), 0);
        // Compared with the current reading, so assigning 0 to an empty store neither writes nor
        // announces anything.
        set => Change(nameof(Coin), Coin, value, GameEventType.ChangeCoin);
    }

    public static int[] Characters
    {
        // The fallback owns character 1, the same id that SelectedCharacterID falls back to, so
        // the two agree in a fresh store.
        get => EncryptedPrefs.GetIntArray(nameof(Characters), [1]);
        set => EncryptedPrefs.SetIntArray(nameof(Characters), value);
    }

    public static int SelectedCharacterID
    {
        get => EncryptedPrefs.GetInt(nameof(SelectedCharacterID), 1);
        set => Change(nameof(SelectedCharacterID), SelectedCharacterID, value, GameEventType.ChangeCharacter);
    }

    public static string Language
    {
        // An empty text counts as no choice, so the device is asked at each read until a language
        // is set.
        get => GetString(nameof(Language)) is { Length: > 0 } stored ? stored : DeviceUtil.GetLanguageCode();
        set
        {
            // An unknown code becomes "en", and it is this replacement that is both applied and
            // stored.
            var language = Localization.KnownLanguages.Contains(value) ? value : FallbackLanguage;
            Localization.Language = language;
            SetString(nameof(Language), language);
        }
    }

    /// <summary>Wipes the whole preference store, not only these values.</summary>
    public static void Clear() => EncryptedPrefs.DeleteAll();

    public static bool HasKey(string key) => EncryptedPrefs.HasKey(key);

    public static string GetString(string key) => EncryptedPrefs.GetString(key, "");

    public static void SetString(string key, string value) => EncryptedPrefs.SetString(key, value);

    /// <summary>
    /// Stores and announces a number only if it differs from the one the caller has just read. The
    /// write comes before the notice so that a receiver reading the property already gets the new
    /// value.
    /// </summary>
    static void Change(string key, int from, int to, GameEventType notice)
    {
        if (from == to)
            return;

        EncryptedPrefs.SetInt(key, to);
        EventBus.Dispatch(notice);
    }
}
