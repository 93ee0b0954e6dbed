/// <summary>Shows an interstitial ad.</summary>
public sealed class PanelAdInterstitial : PanelAdBase
{
    AnalyticHelper.InterstitialAdLocations pos;
    AnalyticHelper.InterstitialAdActions action;

    public void Init(
        AnalyticHelper.InterstitialAdLocations pos, AnalyticHelper.InterstitialAdActions action, Action<bool> onComplete) =>
        (this.pos, this.action, this.onComplete) = (pos, action, onComplete);

    protected override void OnStart()
    {
        AnalyticHelper.ReportInterstitialAd(pos, action);
        // OnComplete, inherited from the base, stores the result, closes this panel and only then
        // calls the callback that Init stored, so Init has to run before the ad answers.
        AdControl.instance.ShowInterstitial(OnComplete);
    }
}
