using Korvo.Engine;

namespace Korvo;

public static partial class EncryptedPrefs
{
    /// <summary>The main file's values and the spare's as they were read at start, for a value that proves damaged only
    /// when its user looks at it.</summary>
    static IReadOnlyDictionary<string, object>?[] copies = [null, null];

    /// <summary>Takes each value from the main file where its check code holds, else from the spare where that one's does.</summary>
    public static IPrefsCheck Check { get; } = new CheckCodes();

    /// <summary>As <see cref="GetInt(string,int)"/>, for a value of which only some numbers make sense.</summary>
    /// <remarks>A stored number that is not allowed counts as damaged, see <see cref="GetAllowed{T}"/>.</remarks>
    public static int GetInt(string key, int defaultValue, Func<int, bool> allowed) =>
        GetAllowed(key, defaultValue, allowed, TryGetInt, (key, value) => SetInt(key, value));

    /// <summary>As <see cref="GetString(string,string)"/>, for a text of which only some make sense.</summary>
    public static string GetString(string key, string defaultValue, Func<string, bool> allowed) =>
        GetAllowed(key, defaultValue, allowed, TryGetString, (key, value) => SetString(key, value));

    /// <summary>The stored value when its code holds and it is allowed. Otherwise the first copy read at start whose value
    /// holds and is allowed, else the default, takes its place in the store; and each copy that held a bad value is set
    /// aside before it is next written, so that nothing is lost with it.</summary>
    static T GetAllowed<T>(string key, T defaultValue, Func<T, bool> allowed, TryGet<T> tryGet, Action<string, T> set)
        where T : notnull
    {
        if (!Prefs.Has(key) && !Prefs.Has(CodeKey(key)))
            return defaultValue;
        if (tryGet(key, out var stored) && allowed(stored))
            return stored;

        var found = defaultValue;
        var recovered = false;
        for (var index = copies.Length - 1; index >= 0; index--)
        {
            if (copies[index] is not { } copy || !copy.ContainsKey(key) && !copy.ContainsKey(CodeKey(key)))
                continue;
            if (Holds(copy, key, PRIVATE_KEY) && copy[key] is T value && allowed(value))
                (found, recovered) = (value, true);
            else
                Prefs.SetAside((PrefsCopy)index);
        }

        Log.Warning($"The stored \"{key}\" is damaged or out of range, and {(recovered ? "a good copy" : "its default")} is used.");
        set(key, found);
        return found;
    }

    delegate bool TryGet<T>(string key, out T value);

    static bool TryGetInt(string key, out int value)
    {
        value = Prefs.GetInt(key);
        return HasKey(key) && CheckEncryption(key, IntTag, Text(value));
    }

    static bool TryGetString(string key, out string value)
    {
        value = Prefs.GetString(key);
        return HasKey(key) && CheckEncryption(key, StringTag, value);
    }

    /// <summary>The 27 characters of the cipher settings that enter every check code. Without them no value can be told
    /// good or bad, so the store is stopped before it writes over a file that may hold good ones.</summary>
    static string ReadCheckCodePrefix()
    {
        string prefix;
        try
        {
            prefix = CipherSettings.instance.checkCodePrefix ?? "";
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            throw Stopped($"The cipher settings cannot be read: {fault.Message}");
        }

        return prefix.Length == CipherSettings.CheckCodePrefixLength
            ? prefix
            : throw Stopped($"The cipher settings are missing, or hold no check code prefix of {CipherSettings.CheckCodePrefixLength} characters.");

        static CipherSettingsException Stopped(string reason)
        {
            var fault = new CipherSettingsException(reason);
            Prefs.Stop(fault);
            return fault;
        }
    }

    /// <summary>Whether the copy holds the value of the key together with a check code that fits it.</summary>
    static bool Holds(IReadOnlyDictionary<string, object> copy, string key, string privateKey) =>
        copy.TryGetValue(key, out var value) && copy.GetValueOrDefault(CodeKey(key)) is string code && value switch
        {
            string text => code == CheckCode(key, StringTag, text, privateKey),
            int number => code == CheckCode(key, IntTag, Text(number), privateKey),
            float number => code == CheckCode(key, FloatTag, number.ToStringCode(), privateKey),
            _ => false,
        };

    sealed class CheckCodes : IPrefsCheck
    {
        public PrefsMerge Merge(PrefsCopies read)
        {
            var prefix = ReadCheckCodePrefix();
            copies = [read.Main, read.Spare];
            var trusted = read.Trusted.ToArray();
            var checkedKeys = trusted.SelectMany(copy => copy.Keys).Where(IsEncryptedKey).Select(DecryptKey).ToHashSet();
            var identity = Identity(trusted, checkedKeys, prefix);
            var privateKey = prefix + identity;

            var values = new Dictionary<string, object>();
            var damaged = new bool[copies.Length];
            // A key without a check code is taken from the copy trusted most, and only from there; where both show damage,
            // only when both hold it alike.
            foreach (var key in trusted.SelectMany(copy => copy.Keys).Distinct())
            {
                var valueKey = IsEncryptedKey(key) ? DecryptKey(key) : key;
                if (!checkedKeys.Contains(valueKey))
                {
                    if (trusted[0].TryGetValue(key, out var plain)
                        && (!read.AllDamaged || trusted.All(copy => copy.TryGetValue(key, out var other) && other.Equals(plain))))
                        values[key] = plain;
                    continue;
                }

                if (values.ContainsKey(valueKey) || values.ContainsKey(CodeKey(valueKey)))
                    continue;

                var holding = Array.ConvertAll(copies, copy => copy is not null && Holds(copy, valueKey, privateKey));
                // Where no copy holds, the entries stay as they are (and read as the default) when every copy has them;
                // in one copy alone they are more likely a damaged name than a value.
                var from = Array.IndexOf(holding, true) is >= 0 and var good ? good
                    : trusted.All(copy => Has(copy)) ? Array.FindIndex(copies, Has)
                    : -1;
                foreach (var entry in from < 0 ? [] : new[] { valueKey, CodeKey(valueKey) })
                {
                    if (copies[from]!.TryGetValue(entry, out var value))
                        values[entry] = value;
                }

                for (var index = 0; index < copies.Length; index++)
                    damaged[index] |= !holding[index] && Has(copies[index]);

                bool Has(IReadOnlyDictionary<string, object>? copy) =>
                    copy is not null && (copy.ContainsKey(valueKey) || copy.ContainsKey(CodeKey(valueKey)));
            }

            if (identity is not "")
            {
                values[DeviceUtil.InstallIdKey] = identity;
                for (var index = 0; index < copies.Length; index++)
                    damaged[index] |= copies[index]?.GetValueOrDefault(DeviceUtil.InstallIdKey) is { } id && !identity.Equals(id);
            }

            return new PrefsMerge(values, damaged[(int)PrefsCopy.Main], damaged[(int)PrefsCopy.Spare]);
        }

        /// <summary>The install identifier under which most of the stored codes hold; the trusted copy's where they tie.</summary>
        static string Identity(IReadOnlyDictionary<string, object>[] read, HashSet<string> checkedKeys, string prefix)
        {
            var candidates = read.Select(copy => copy.GetValueOrDefault(DeviceUtil.InstallIdKey)).OfType<string>().Distinct().ToArray();
            return candidates.Length <= 1
                ? candidates.FirstOrDefault() ?? ""
                : candidates.MaxBy(id => read.Sum(copy => checkedKeys.Count(key => Holds(copy, key, prefix + id))))!;
        }
    }
}

/// <summary>The cipher settings of the build cannot be read, so nothing stored can be checked and nothing is saved.</summary>
public sealed class CipherSettingsException(string message) : Exception(message);
