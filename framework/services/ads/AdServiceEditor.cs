namespace Korvo;

/// <summary>An ad back end for development runs: it draws nothing, and every ad succeeds.</summary>
public sealed class AdServiceEditor : AdServiceImpl
{
    const float AD_SECONDS = 0.5f;

    readonly FirstBannerDelay firstBannerDelay;
    bool bannerVisible;

    public AdServiceEditor() => firstBannerDelay = new FirstBannerDelay(this);

    public override bool isInited { get; set; }

    public override bool isVisibleBanner => bannerVisible;

    public override void Init(IReadOnlyDictionary<string, string> options) => isInited = true;

    public override void SetFirstBannerDelay(int duration) => firstBannerDelay.Set(duration);

    public override void ShowBanner(bool forceReload)
    {
        if (!isInited)
            return;
        if (forceReload)
            bannerVisible = false;
        if (!firstBannerDelay.Postpone())
            bannerVisible = true;
    }

    public override void HideBanner(bool forceDestroy)
    {
        firstBannerDelay.Cancel();
        bannerVisible = false;
    }

    public override void ShowInterstitial(Action<bool>? onComplete) => Simulate(onComplete);

    public override void ShowRewardVideo(Action<bool>? onComplete) => Simulate(onComplete);

    // The delay has no owner: as with a real ad, the answer also comes to a caller that is gone by then.
    void Simulate(Action<bool>? onComplete)
    {
        if (isInited)
            TaskUtil.DelayCall(AD_SECONDS, () => onComplete?.Invoke(true));
        else
            onComplete?.Invoke(false);
    }
}
