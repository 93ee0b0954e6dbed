namespace Korvo;

/// <summary>What the game asks of the device: identifiers, the network, the locale, the store and other apps.</summary>
public static partial class DeviceUtil
{
    internal const string InstallIdKey = "_Q9_";
    const string AdvertisingIdKey = "_ADID_";

    // An empty one counts as not read yet.
    static string countryCode = "";
    static string languageCode = "";
    static string timeZoneId = "";

    static DeviceUtil() => ProcessState.OnReset(() => countryCode = languageCode = timeZoneId = "");

    /// <summary>32 hexadecimal digits, made up at the first launch and kept.</summary>
    public static string GetUniqueIdentifier()
    {
        if (!Prefs.Has(InstallIdKey))
        {
            var noise = Convert.ToHexString([.. Enumerable.Range(0, 16).Select(_ => (byte)Random.Shared.Next(255))]);
            Prefs.SetString(InstallIdKey, ConvertUtil.MD5($"{noise}{Guid.NewGuid()}{Device.Current.Model}{Device.Current.Name}"));
        }
        return Prefs.GetString(InstallIdKey);
    }

    /// <summary>Empty until a request for it has been answered.</summary>
    public static string GetAdvertisingIdentifier() => Prefs.GetString(AdvertisingIdKey);

    /// <summary>The install identifier stands in when the device has none or may not be tracked.</summary>
    public static void RequestAdvertisingIdentifier(Action<string>? callback)
    {
        if (Prefs.Has(AdvertisingIdKey))
            callback?.Invoke(GetAdvertisingIdentifier());
        else if (!Device.Current.RequestAdvertisingId((id, mayTrack) => Answer(mayTrack ? id : GetUniqueIdentifier())))
            Answer(GetUniqueIdentifier());

        void Answer(string id)
        {
            Prefs.SetString(AdvertisingIdKey, id);
            callback?.Invoke(id);
        }
    }

    public static bool CanUseInternet() => Device.Current.IsNetworkReachable;

    public static bool CanVibrate() => Device.Current.CanVibrate;

    public static bool HasMarket() => Device.Current.HasStore;

    /// <summary>The platform's code in requests and reports.</summary>
    public static string GetDeviceType() => Device.Current.Kind switch
    {
        DeviceKind.Development => "0",
        DeviceKind.IOS => "1",
        DeviceKind.Android => "2",
        DeviceKind.Windows => "4",
        DeviceKind.MacOS => "6",
        DeviceKind.Linux => "8",
        DeviceKind.PlayStation4 => "11",
        DeviceKind.XboxOne => "12",
        DeviceKind.Switch => "13",
        DeviceKind.WebGL => "14",
        DeviceKind.TvOS => "15",
        DeviceKind.WindowsStore => "16",
        _ => "99",
    };

    public static void CheckLocale()
    {
        countryCode = Device.Current.Country.ToUpperInvariant();
        languageCode = LanguageOf(Device.Current.Language);
        timeZoneId = Time.Clock.LocalTimeZone.Id;
    }

    /// <summary>
    /// The game's code for a whole locale, such as "zh_Hant_HK" or "pt-BR.UTF-8". Chinese is Traditional by its script,
    /// or without one by the regions that write it (Taiwan, Hong Kong, Macao), and Simplified otherwise; any other
    /// language is its bare code, as the game offers one form of each.
    /// </summary>
    static string LanguageOf(string locale) =>
        locale.Split('.', '@')[0].ToLowerInvariant().Split('-', '_') switch
        {
            ["zh", .. var rest] when rest.Contains("hant") || (!rest.Contains("hans") && rest.Any(part => part is "tw" or "ttw" or "hk" or "mo")) => "zh-tw",
            ["zh", ..] => "zh-cn",
            [var language, ..] => language,
            [] => "",
        };

    public static string GetCountryCode(bool recheck = false) => FromLocale(ref countryCode, recheck);

    public static string GetLanguageCode(bool recheck = false) => FromLocale(ref languageCode, recheck);

    public static string GetTimeZoneId(bool recheck = false) => FromLocale(ref timeZoneId, recheck);

    public static bool IsChina() => GetCountryCode() is "CN" or "CHN";

    public static string GetMarketURL(string bundleID) => BrowserLink.StorePrefix + Uri.EscapeDataString(bundleID);

    public static string GetMarketReviewURL(string bundleID) => GetMarketURL(bundleID);

    /// <summary>Opens an app's store page; without an id, this app's.</summary>
    public static void OpenMarket(string? bundleID = null) =>
        Device.Current.OpenUrl(GetMarketURL(bundleID ?? GetApplicationID()));

    public static void OpenMarketForReview(string? appId = null) =>
        Device.Current.OpenUrl(GetMarketReviewURL(string.IsNullOrEmpty(appId) ? GetApplicationID() : appId));

    public static AppActivity GetCurrentActivity() => Device.Current.Activity;

    public static PackageManager GetPackageManager(AppActivity? activity = null) => (activity ?? GetCurrentActivity()).Packages;

    public static AppPackage GetApplicationContext(AppActivity? activity = null) => (activity ?? GetCurrentActivity()).Context;

    public static string GetPackageName(AppActivity? activity = null) => GetApplicationContext(activity).Id;

    public static string GetApplicationID() => GetPackageName();

    public static string GetApplicationName() => GetApplicationContext().Label;

    public static string GetApplicationVersion() => GetApplicationContext().Version;

    public static bool IsInstalled(string bundleID) => GetPackageManager().Find(bundleID) != null;

    public static void SetClipboard(string content) => Device.Current.SetClipboard(content);

    static string FromLocale(ref string value, bool recheck)
    {
        if (recheck || value == "")
            CheckLocale();
        return value;
    }
}
