/// <summary>An ad network with nothing to sell: it shows the game's own tips and costumes, and needs no connection.</summary>
public sealed class LocalAds : IAdSdk
{
    // Starting from the clock keeps a launch from repeating the tips of the last one.
    int tipNumber = Math.Abs(TimeUtil.GetTimeStamp());

    public bool PausesAppDuringAds { get; set; }

    public void Initialize(string appId) { }

    public IBannerAd CreateBanner(string unitId) => new LocalBanner(NextTip);

    public IAd CreateInterstitial(string unitId) => new LocalCardAd(ServiceScreen.InterstitialPath, NextTip);

    public IAd CreateRewardedVideo(string unitId) => new LocalCardAd(ServiceScreen.RewardPath, NextTip);

    /// <summary>There is only one source of ads to try out, so this shows one of its cards.</summary>
    public void ShowTestSuite() => ServiceScreen.Open<AdCard>(ServiceScreen.InterstitialPath)?.Show(NextTip());

    Tip NextTip() => Tip.At(tipNumber++);
}
