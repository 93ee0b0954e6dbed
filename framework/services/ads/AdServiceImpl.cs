/*
 * Defines the calls AdControl forwards to, with defaults that do nothing, so that game code can
 * ask for ads before any back end is started. Each show still answers its callback, at once and
 * with false.
 */
namespace Korvo;

/// <summary>The base of an ad back end, which shows nothing and answers every show with failure.</summary>
public class AdServiceImpl
{
    public virtual bool available => isInited && DeviceUtil.CanUseInternet();

    public virtual bool isInited { get => false; set { } }

    public virtual bool isVisibleBanner => false;

    public virtual void Init(IReadOnlyDictionary<string, string> options) { }

    public virtual void SetFirstBannerDelay(int duration) { }

    public virtual void ShowBanner(bool forceReload) { }

    public virtual void HideBanner(bool forceDestroy) { }

    public virtual void ShowInterstitial(Action<bool>? onComplete) => onComplete?.Invoke(false);

    public virtual void FetchInterstitial() { }

    public virtual void ShowRewardVideo(Action<bool>? onComplete) => onComplete?.Invoke(false);

    public virtual void FetchRewardVideo() { }

    /// <summary>
    /// Goes through the overridable fetches, so a back end that overrides those two needs no
    /// version of its own.
    /// </summary>
    public virtual void FetchAll()
    {
        FetchInterstitial();
        FetchRewardVideo();
    }

    public virtual void OpenTestSuite() { }
}
