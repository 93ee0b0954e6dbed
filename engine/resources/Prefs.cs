namespace Korvo.Engine;

/// <summary>The preference store: texts, integers and floats by key. The changes of a frame are saved together.</summary>
public static class Prefs
{
    static Dictionary<string, object> values = [];
    static PrefsFile? file;
    static bool changed;

    static Prefs() => ProcessState.OnReset(() => (values, file, changed) = ([], null, false));

    public static bool Has(string key) => values.ContainsKey(key);

    /// <summary>The stored text, or the fallback when the key is missing or holds another kind of value.</summary>
    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetString(string key, string value) => Set(key, value);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void Delete(string key) => changed |= values.Remove(key);

    public static void DeleteAll()
    {
        values.Clear();
        changed = true;
    }

    internal static void Open(string folder)
    {
        file = new PrefsFile(folder);
        (values, changed) = file.Read();
    }

    internal static void SaveChanges()
    {
        if (changed)
            file?.WriteSoon(new Dictionary<string, object>(values));
        changed = false;
    }

    internal static void Close()
    {
        SaveChanges();
        file?.Dispose();
    }

    /// <summary>Closes the file without saving the changes not yet handed to it.</summary>
    internal static void Abandon()
    {
        changed = false;
        file?.Dispose();
    }

    static T Get<T>(string key, T fallback) => values.GetValueOrDefault(key) is T stored ? stored : fallback;

    static void Set<T>(string key, T value) where T : IEquatable<T>
    {
        if (values.GetValueOrDefault(key) is T stored && stored.Equals(value))
            return;

        values[key] = value;
        changed = true;
    }
}
