using System.Text.Json.Nodes;

namespace Korvo;

/// <summary>The catalogue of the maker's other apps, fetched once a run and cached for the day.</summary>
public static class PromotionControl
{
    public const string PROMOTION_URL = "_PROMOTION_URL";
    public const string PROMOTION_CACHE = "_PROMOTION_CACHE";

    const string MARK_PREFIX = "_XP_";

    static PromotionControl() => ProcessState.OnReset(() => (isReady, hasData, infos) = (false, false, []));

    /// <summary>Whether the last fetch delivered a text, readable or not.</summary>
    public static bool isReady { get; private set; }

    public static bool hasData { get; private set; }
    public static List<PromotionInfo> infos { get; private set; } = [];

    /// <summary>Loads the catalogue unless it is held already, and drops the cache file of an earlier address.</summary>
    public static void CheckData(string url, Action<bool>? callback)
    {
        if (hasData)
        {
            callback?.Invoke(true);
            return;
        }

        var previous = EncryptedPrefs.GetString(PROMOTION_CACHE, "");
        var current = RequestUtil.GetCacheFilepath(url);
        FetchData(url, current, loaded =>
        {
            if (loaded)
            {
                if (previous != current && IsCacheFile(previous))
                    WholeFile.Discard(previous);
                EncryptedPrefs.SetString(PROMOTION_URL, url);
                EncryptedPrefs.SetString(PROMOTION_CACHE, current);
            }
            callback?.Invoke(loaded);
        });
    }

    /// <summary>Whether a stored path names a cache file of the kind this control makes: a digest's name, directly in the
    /// data folder. Anything else that a damaged save might name is never deleted.</summary>
    static bool IsCacheFile(string path) =>
        !path.Contains('\0') && Path.GetFileName(path) is { Length: 32 } name && name.All(char.IsAsciiHexDigit)
        && Path.GetDirectoryName(Path.GetFullPath(path)) == Path.GetFullPath(App.DataFolder).TrimEnd(Path.DirectorySeparatorChar);

    public static void FetchData(string url, Action<bool>? callback) => FetchData(url, null, callback);

    public static void FetchData(string url, string? cacheFilepath, Action<bool>? callback) =>
        RequestUtil.Text(url, cacheFilepath, text =>
        {
            var parsed = Parse(text ?? "");
            (isReady, hasData, infos) = (!string.IsNullOrEmpty(text), parsed is [_, ..], parsed ?? infos);
            callback?.Invoke(hasData);
        });

    /// <summary>Picks an app by weight or, when asked to, evenly among those that are not installed.</summary>
    public static PromotionInfo? Get(bool notInstalled)
    {
        if (!hasData)
            return null;
        if (notInstalled)
            return (GetNotInstalled() is [_, ..] candidates ? candidates : infos).Choice();

        int[] weights = [.. infos.Select(info => info.weight)];
        var sum = int.CreateSaturating(weights.Sum(weight => (long)weight));
        return infos[Math.Clamp(MathUtil.RandomChoice(weights, sum), 0, infos.Count - 1)];
    }

    public static PromotionInfo? Get(string appId) => Where(info => info.appId == appId)?.FirstOrDefault();

    public static List<PromotionInfo>? GetNotInstalled() => Where(info => !IsInstalled(info));

    public static List<PromotionInfo>? GetAll(bool hasExtra) => Where(info => !hasExtra || info.extra != "");

    public static List<PromotionInfo>? GetAll(PromotionReward type, bool hasExtra = false) =>
        GetAll(hasExtra)?.FindAll(info => info.reward == type);

    public static bool IsInstalled(PromotionInfo info) => DeviceUtil.IsInstalled(info.appId);

    public static bool IsMarked(string appId) => EncryptedPrefs.GetInt(MARK_PREFIX + appId) == 1;

    public static void MarkApp(string appId) => EncryptedPrefs.SetInt(MARK_PREFIX + appId, 1);

    static List<PromotionInfo>? Where(Predicate<PromotionInfo> match) => hasData ? infos.FindAll(match) : null;

    /// <summary>The other apps in the text, or null when any part of it is damaged.</summary>
    static List<PromotionInfo>? Parse(string text)
    {
        if (JsonText.ParseObject(text) is not { } catalogue)
            return null;
        if (!catalogue.ContainsKey("p"))
            return [];
        if (catalogue["p"] is not JsonArray apps || apps.Any(app => app is not JsonObject))
            return null;

        try
        {
            var ownId = DeviceUtil.GetApplicationID();
            return [.. apps.Select(app => new PromotionInfo((JsonObject)app!)).Where(info => info.appBundleId != ownId)];
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
