namespace Korvo.Engine;

/// <summary>The preference store: texts, integers and floats by key. The changes of a frame are saved together.</summary>
public static class Prefs
{
    static Dictionary<string, object> values = [];
    static PrefsFile? file;
    static bool changed;
    static HashSet<string> lost = [];

    static Prefs() => ProcessState.OnReset(() => (values, file, changed, Fault, IsPartLost, lost, Unreadable) = ([], null, false, null, false, [], null));

    /// <summary>Why nothing is written for the rest of the run; null while the store writes as it should.</summary>
    /// <remarks>A store whose values cannot be checked must not write over files that may hold good ones.</remarks>
    public static Exception? Fault { get; private set; }

    /// <summary>Whether part of what was stored could not be recovered at this start, from either file: the player is told,
    /// and the damaged files are kept beside the save.</summary>
    public static bool IsPartLost { get; private set; }

    /// <summary>Whether the last attempt to write the preferences failed. They are tried again until one succeeds.</summary>
    public static bool IsFailingToWrite => file?.IsFailing ?? false;

    /// <summary>Why the last attempt to write the preferences failed; null while they are written as they should be.</summary>
    public static PrefsFailure? WriteFailure => file?.Failure;

    /// <summary>The save that this account found at start and may not read, as another account's run leaves it: it is
    /// left as it is, and nothing is written over it in this run. Null where the save could be read.</summary>
    public static PrefsUnreadable? Unreadable { get; private set; }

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

    /// <summary>Writes nothing more in this run, and keeps the reason for whoever must tell the player.</summary>
    public static void Stop(Exception reason)
    {
        if (Fault is null)
            Log.Error($"The preferences are not saved: {reason.Message}");
        Fault ??= reason;
    }

    /// <summary>Whether the value of the key was found lost from every file at start, and told of then.</summary>
    public static bool WasLost(string key) => lost.Contains(key);

    /// <summary>Tells the store that a stored value was found bad in every copy after the start, and its default taken.</summary>
    public static void ReportLost() => IsPartLost = true;

    /// <summary>Keeps a file, as it was read at start, beside the save before it is next written: a value found damaged
    /// after the start is then not lost with it.</summary>
    public static void SetAside(PrefsCopy copy)
    {
        file?.SetAside(copy);
        changed = true;
    }

    internal static void Open(string folder, IPrefsCheck? check)
    {
        file = new PrefsFile(folder);
        var copies = file.Read();
        var merged = new PrefsMerge(
            new(copies.Trusted.FirstOrDefault() ?? new Dictionary<string, object>()), copies.MainIntact is false, copies.SpareIntact is false);
        try
        {
            if (check?.Merge(copies) is { } judged)
                merged = judged with { MainDamaged = judged.MainDamaged || merged.MainDamaged, SpareDamaged = judged.SpareDamaged || merged.SpareDamaged };
        }
        catch (Exception fault)
        {
            Stop(fault);
        }

        if (file.Unreadable(copies) is { } unreadable)
        {
            Unreadable = unreadable;
            Stop(new UnauthorizedAccessException($"The save in {unreadable.Folder} is {(unreadable.Owner is { } owner ? $"the account {owner}'s" : "another account's")}, "
                + $"and this account may not read it; it is left as it is. To play on with it, quit, run {unreadable.Remedy} and start again."));
        }

        if (merged.MainDamaged)
            file.SetAside(PrefsCopy.Main);
        if (merged.SpareDamaged)
            file.SetAside(PrefsCopy.Spare);

        // Both files hold the same values and a digest that fits them after every write, so anything else is mended at once.
        values = merged.Values;
        changed = (copies.Main ?? copies.Spare) is not null
            && (!SameAs(copies.Main) || !SameAs(copies.Spare) || copies.MainIntact is not true || copies.SpareIntact is not true
                || file.HasDamage);
        lost = [.. merged.Lost];
        var unseen = copies.MayHaveLost();
        if (unseen is not [])
            Log.Warning($"Neither file of the preferences shows {string.Join("; ", unseen)}: entries may be lost there.");
        IsPartLost = Unreadable is null && (merged.Lost.Count > 0 || unseen is not [] || (copies.Main ?? copies.Spare) is null && file.HasDamage);
    }

    internal static void SaveChanges()
    {
        if (changed && Fault is null)
            file?.WriteSoon(new Dictionary<string, object>(values));
        changed = false;
    }

    internal static void Close()
    {
        SaveChanges();
        file?.Dispose();
    }

    static bool SameAs(IReadOnlyDictionary<string, object>? copy) =>
        copy is not null && copy.Count == values.Count && copy.All(entry => entry.Value.Equals(values.GetValueOrDefault(entry.Key)));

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
