namespace Korvo;

/// <summary>The game's one way to banners, interstitials and rewarded videos.</summary>
public sealed class AdControl : SingletonMB<AdControl>
{
    /// <summary>The events in the life of a full-screen ad.</summary>
    public enum AdState
    {
        None,
        AdLoaded,
        AdFailedToLoad,
        AdOpening,
        AdFailedToShow,
        UserEarnedReward,
        AdClosed,
        AdWaitReward,
    }

    AdServiceImpl impl = new();

    public bool available => impl.available;
    public bool isInited => impl.isInited;
    public bool isVisibleBanner => impl.isVisibleBanner;

    /// <summary>Starts the ad SDK, or another back end, with the ids "APP_ID", "BANNER", "INTERSTITIAL" and "VIDEO".</summary>
    public void Init(IReadOnlyDictionary<string, string> options, AdServiceImpl? backEnd = null)
    {
        impl = backEnd ?? new AdServiceSdk();
        impl.Init(options);
    }

    /// <summary>Holds every banner back for this many seconds from now.</summary>
    public void SetFirstBannerDelay(int duration) => impl.SetFirstBannerDelay(duration);

    public void ShowBanner(bool forceReload = false) => impl.ShowBanner(forceReload);

    public void HideBanner(bool forceDestroy = false) => impl.HideBanner(forceDestroy);

    /// <summary>Answers once: true when the ad was shown and closed.</summary>
    public void ShowInterstitial(Action<bool>? onComplete) => impl.ShowInterstitial(onComplete);

    public void FetchInterstitial() => impl.FetchInterstitial();

    /// <summary>Answers once: true when the video was closed with its reward earned.</summary>
    public void ShowRewardVideo(Action<bool>? onComplete) => impl.ShowRewardVideo(onComplete);

    public void FetchRewardVideo() => impl.FetchRewardVideo();

    public void FetchAll() => impl.FetchAll();

    public void OpenTestSuite() => impl.OpenTestSuite();
}
