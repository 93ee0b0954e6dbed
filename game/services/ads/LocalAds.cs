/// <summary>An ad network with nothing to sell: it shows the game's own tips and costumes, and needs no connection.</summary>
public sealed class LocalAds : IAdSdk
{
    // Starting from the clock keeps a launch from repeating the tips of the last one.
    int tipNumber = Math.Abs(TimeUtil.GetTimeStamp());

    public bool PausesAppDuringAds { get; set; }

    public void Initialize(string appId) { }

    public IBannerAd CreateBanner(string unitId) => new LocalBanner(NextTip);

    public IAd CreateInterstitial(string unitId) => new LocalCardAd(ServiceScreen.InterstitialPath, NextTip);

    /// <summary>A rewarded card shows what the video over which it plays pays; only one without a reward gives a tip.</summary>
    public IAd CreateRewardedVideo(string unitId) =>
        new LocalCardAd(ServiceScreen.RewardPath, () => Scenes.Find<PanelAdRewardVideo>()?.Reward is { Text: not null } reward ? reward : NextTip());

    /// <summary>There is only one source of ads to try out, so this shows one of its cards.</summary>
    public void ShowTestSuite() => ServiceScreen.Open<AdCard>(ServiceScreen.InterstitialPath)?.Show(NextTip());

    Tip NextTip() => Tip.At(tipNumber++);
}
