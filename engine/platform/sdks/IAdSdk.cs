namespace Korvo.Engine;

/// <summary>The ad network, as far as the framework uses it.</summary>
public interface IAdSdk
{
    bool PausesAppDuringAds { get; set; }

    void Initialize(string appId);

    /// <summary>Makes a banner of the standard size at the bottom of the screen.</summary>
    IBannerAd CreateBanner(string unitId);

    IAd CreateInterstitial(string unitId);

    IAd CreateRewardedVideo(string unitId);

    void ShowTestSuite();
}

/// <summary>One ad, which serves one load and, when it covers the screen, at most one show.</summary>
public interface IAd
{
    /// <summary>Raised some time after the call that caused it, on any thread.</summary>
    event Action<AdEvent> Reported;

    bool IsLoaded { get; }

    void Load();

    void Show();

    void Destroy();
}

/// <summary>An ad that shows itself as soon as it has loaded, unless it was hidden meanwhile.</summary>
public interface IBannerAd : IAd
{
    void Hide();
}

/// <summary>What an ad reports of its life; the reward may come shortly after the close.</summary>
public enum AdEvent
{
    Loaded,
    FailedToLoad,
    Opening,
    FailedToShow,
    EarnedReward,
    Closed,
}
