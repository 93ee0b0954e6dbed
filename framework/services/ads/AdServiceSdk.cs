/*
 * Manages the banner itself and leaves the two full-screen ads to their slots. Init must find an
 * SDK before anything can be shown; it then preloads both full-screen ads. A banner is created at
 * the first ShowBanner, and its load events decide whether a later call can show it again or must
 * create a new one.
 */
namespace Korvo;

/// <summary>The ad back end over the ad SDK: one banner, one interstitial and one rewarded video at a time.</summary>
public sealed class AdServiceSdk : AdServiceImpl
{
    readonly FirstBannerDelay firstBannerDelay;
    readonly FullScreenAdSlot interstitial;
    readonly FullScreenAdSlot video;
    IAdSdk sdk = null!;
    IReadOnlyDictionary<string, string> options = null!;
    string? deviceId;
    IBannerAd? banner;
    /// <summary>
    /// Volatile because the SDK reports from any thread while the game reads this.
    /// </summary>
    volatile bool bannerReady;
    volatile bool bannerVisible;

    public AdServiceSdk()
    {
        firstBannerDelay = new FirstBannerDelay(this);
        // The lambdas read sdk and options only when an ad is created, since both are still null
        // here.
        interstitial = new InterstitialSlot(this, () => sdk.CreateInterstitial(options["INTERSTITIAL"]));
        video = new RewardVideoSlot(this, () => sdk.CreateRewardedVideo(options["VIDEO"]));
    }

    public override bool isInited { get; set; }

    public override bool isVisibleBanner => bannerReady && bannerVisible;

    public override void Init(IReadOnlyDictionary<string, string> options)
    {
        // Without an SDK isInited stays false, so banner calls return early and full-screen shows
        // answer false.
        if (Sdks.Ads == null)
            return;

        (sdk, this.options) = (Sdks.Ads, options);
        sdk.PausesAppDuringAds = true;
        sdk.Initialize(options["APP_ID"]);
        // Must precede FetchAll, because a slot fetches only while the service is available, which
        // requires isInited.
        isInited = true;
        FetchAll();
    }

    public override void SetFirstBannerDelay(int duration) => firstBannerDelay.Set(duration);

    public override void ShowBanner(bool forceReload)
    {
        if (!isInited)
            return;
        if (forceReload)
            DestroyBanner();
        // While the delay runs, this registers a task that calls ShowBanner again with forceReload
        // once the time is up.
        if (firstBannerDelay.Postpone())
            return;

        // A banner that is still loading or has failed is not ready, so it is replaced and its
        // load starts over.
        if (bannerReady)
            banner!.Show();
        else
            CreateBanner();
        // Set after CreateBanner, whose call to DestroyBanner clears the flag.
        bannerVisible = true;
    }

    public override void HideBanner(bool forceDestroy)
    {
        // Otherwise a postponed request would bring the banner up after it was hidden.
        firstBannerDelay.Cancel();

        // A banner that is still loading is hidden too, or it would come up over a screen that wants none.
        if (bannerVisible)
            banner?.Hide();
        bannerVisible = false;
        if (forceDestroy)
            DestroyBanner();
    }

    public override void ShowInterstitial(Action<bool>? onComplete) => interstitial.Show(onComplete);

    public override void FetchInterstitial() => interstitial.Fetch();

    public override void ShowRewardVideo(Action<bool>? onComplete) => video.Show(onComplete);

    public override void FetchRewardVideo() => video.Fetch();

    public override void OpenTestSuite() => Sdks.Ads?.ShowTestSuite();

    /// <summary>The id under which the ad network would treat this device as a test device.</summary>
    public string GetTestDeviceId() =>
        deviceId ??= ConvertUtil.MD5Sum(DeviceUtil.GetCurrentActivity().SecureId).ToUpperInvariant();

    void CreateBanner()
    {
        DestroyBanner();
        banner = sdk.CreateBanner(options["BANNER"]);
        banner.Reported += OnBannerEvent;
        banner.Load();
    }

    void DestroyBanner()
    {
        if (banner != null)
        {
            // Unsubscribed before the banner goes, so that its later events are not taken for
            // those of its successor.
            banner.Reported -= OnBannerEvent;
            banner.Destroy();
        }
        (banner, bannerReady, bannerVisible) = (null, false, false);
    }

    void OnBannerEvent(AdEvent adEvent)
    {
        if (adEvent is AdEvent.Loaded or AdEvent.FailedToLoad)
            bannerReady = adEvent == AdEvent.Loaded;
    }
}
