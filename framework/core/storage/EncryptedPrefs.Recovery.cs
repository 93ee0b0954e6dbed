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
    /// <param name="mend">Makes an allowed text of one that holds but is not allowed, keeping what it can of it, or gives
    /// null; it is asked only when no copy holds an allowed text.</param>
    public static string GetString(string key, string defaultValue, Func<string, bool> allowed, Func<string, string?>? mend = null) =>
        GetAllowed(key, defaultValue, allowed, TryGetString, (key, value) => SetString(key, value), mend);

    /// <summary>The stored value when its code holds and it is allowed. Otherwise the first copy read at start whose value
    /// holds and is allowed, else what can be mended of a value that holds, else the default, takes its place in the
    /// store; and each copy that held a bad value is set aside before it is next written, so that nothing is lost with it.</summary>
    static T GetAllowed<T>(
        string key, T defaultValue, Func<T, bool> allowed, TryGet<T> tryGet, Action<string, T> set, Func<T, T?>? mend = null)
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

        var mended = false;
        if (!recovered && mend is not null && tryGet(key, out var held) && mend(held) is { } made && allowed(made))
            (found, mended) = (made, true);
        if (recovered || mended || !Prefs.WasLost(key))
            Log.Warning($"The stored \"{key}\" is damaged or out of range, and {(recovered ? "a good copy" : mended ? "what is good of it" : "its default")} is used.");
        if (!recovered)
            Prefs.ReportLost();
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
            var lost = new List<string>();
            var judged = new HashSet<string>();
            var doubtful = new Dictionary<string, object?[]>();
            // A key without a check code is taken from the copy trusted most, and only from there; where every copy shows
            // damage, when two hold it alike, or when the files' digest proves it (see Proven), else as the copy trusted
            // most shows it, and the player is told that it may be damaged.
            foreach (var key in trusted.SelectMany(copy => copy.Keys).Distinct())
            {
                var valueKey = IsEncryptedKey(key) ? DecryptKey(key) : key;
                if (!checkedKeys.Contains(valueKey))
                {
                    var held = trusted.Select(copy => copy.GetValueOrDefault(key)).Distinct().ToArray();
                    if (!read.AllDamaged)
                    {
                        if (trusted[0].TryGetValue(key, out var plain))
                            values[key] = plain;
                    }
                    else if (held is [{ } alike] && trusted.Length > 1)
                        values[key] = alike;
                    else if (key != DeviceUtil.InstallIdKey)
                        doubtful[key] = held;
                    continue;
                }

                if (!judged.Add(valueKey))
                    continue;

                // Where no copy holds, the entries are dropped, so that the next write mends both files; they read as
                // their defaults either way.
                var holding = Array.ConvertAll(copies, copy => copy is not null && Holds(copy, valueKey, privateKey));
                if (Array.IndexOf(holding, true) is >= 0 and var from)
                {
                    foreach (var entry in new[] { valueKey, CodeKey(valueKey) })
                        values[entry] = copies[from]![entry];
                }
                else if (trusted.Any(Has))
                    lost.Add(valueKey);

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

            var proven = Proven(values, doubtful, read)?.ToDictionary();
            var doubted = new List<string>();
            foreach (var (key, held) in doubtful)
            {
                if ((proven is not null ? proven.GetValueOrDefault(key) : held.OfType<object>().FirstOrDefault()) is { } taken)
                    values[key] = taken;
                if (proven is null)
                    doubted.Add(key);
            }

            // A plain entry whose check code may have stood where every file lost lines was likely a checked value that
            // lost its code: it reads as its default, and is kept as it is for whoever reads it plainly.
            doubted.AddRange(values.Keys.Where(key => !IsEncryptedKey(key) && !checkedKeys.Contains(key) && key != DeviceUtil.InstallIdKey
                && !doubted.Contains(key) && read.MayAllHaveLost(CodeKey(key))));

            var goodCodes = judged.Where(values.ContainsKey).Select(key => values[CodeKey(key)]).ToHashSet();
            bool?[] intact = [read.MainIntact, read.SpareIntact];
            lost.RemoveAll(NeverWas);
            if (lost is not [])
                Log.Warning($"No file holds a good value of {string.Join(", ", lost.Select(key => $"\"{key}\""))}; the defaults take their place.");
            if (doubted is not [])
                Log.Warning($"No file proves {string.Join(", ", doubted.Select(key => $"\"{key}\""))}; they are kept as a damaged file holds them.");
            return new PrefsMerge(values, damaged[(int)PrefsCopy.Main], damaged[(int)PrefsCopy.Spare]) { Lost = [.. lost, .. doubted] };

            // A key that a file whose digest holds does not show was never stored, and a lone check code whose text is
            // that of a value held good is that value's code under a damaged name: neither is a loss.
            bool NeverWas(string key) =>
                Enumerable.Range(0, copies.Length).Any(index => intact[index] is true && copies[index] is { } copy
                    && !copy.ContainsKey(key) && !copy.ContainsKey(CodeKey(key)))
                || copies.All(copy => copy is null
                    || !copy.ContainsKey(key) && (copy.GetValueOrDefault(CodeKey(key)) is not { } code || goodCodes.Contains(code)));
        }

        /// <summary>Of the plain entries that the damaged copies disagree on, or that only some of them hold, the choice that
        /// makes the values those a file's digest was written with: a line lost in one file is then taken from the other,
        /// and a damaged name in one is left out. Null when no choice is proven.</summary>
        /// <remarks>Each entry is tried as each copy holds it, a missing one as missing; a few such entries at most are
        /// left by damage at a few places, and more than <see cref="MostTried"/> choices are not tried.</remarks>
        static IEnumerable<KeyValuePair<string, object>>? Proven(
            Dictionary<string, object> values, Dictionary<string, object?[]> doubtful, PrefsCopies read)
        {
            var keys = doubtful.Keys.ToArray();
            var choices = keys.Aggregate(1L, (count, key) => count * doubtful[key].Length);
            if (keys is [])
                return [];
            if (choices > MostTried)
                return null;

            var tried = new Dictionary<string, object>(values);
            for (var choice = 0L; choice < choices; choice++)
            {
                var rest = choice;
                foreach (var key in keys)
                {
                    var held = doubtful[key];
                    if (held[rest % held.Length] is { } value)
                        tried[key] = value;
                    else
                        tried.Remove(key);
                    rest /= held.Length;
                }

                if (read.Proves(tried))
                    return keys.Where(tried.ContainsKey).Select(key => KeyValuePair.Create(key, tried[key])).ToArray();
            }

            return null;
        }

        const int MostTried = 1 << 10;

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
