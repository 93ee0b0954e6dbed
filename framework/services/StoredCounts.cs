using System.Globalization;

namespace Korvo;

/// <summary>Keeps a whole number for each of many keys under one preference key, as "|key:number" items.</summary>
static class StoredCounts
{
    /// <summary>Gives the stored items in their order and passes over any that are damaged.</summary>
    public static IEnumerable<(TKey Key, int Count)> Read<TKey>(string prefsKey) where TKey : IParsable<TKey>
    {
        foreach (var item in EncryptedPrefs.GetString(prefsKey, "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = item.LastIndexOf(':');
            if (colon > 0
                && TKey.TryParse(item[..colon], CultureInfo.InvariantCulture, out var key)
                && int.TryParse(item.AsSpan(colon + 1), CultureInfo.InvariantCulture, out var count))
                yield return (key, count);
        }
    }

    public static void Write<TKey>(string prefsKey, IEnumerable<(TKey Key, int Count)> items) =>
        EncryptedPrefs.SetString(
            prefsKey, string.Concat(items.Select(item => FormattableString.Invariant($"|{item.Key}:{item.Count}"))));
}
