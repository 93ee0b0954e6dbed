namespace Korvo;

/// <summary>Flags in the plain preference store, without a check code.</summary>
public static class PrefsExtension
{
    extension(Prefs)
    {
        public static void SetBool(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);

        public static bool GetBool(string key, bool defaultValue = false) =>
            Prefs.Has(key) ? Prefs.GetInt(key) == 1 : defaultValue;
    }
}
