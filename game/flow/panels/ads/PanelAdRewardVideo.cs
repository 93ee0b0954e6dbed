/// <summary>Shows a rewarded video; one that is watched puts the next interstitial off.</summary>
public sealed class PanelAdRewardVideo : PanelAdBase
{
    AnalyticHelper.RewardAdLocations location;

    public void Init(AnalyticHelper.RewardAdLocations location, Action<bool> onComplete) =>
        (this.location, this.onComplete) = (location, onComplete);

    protected override void OnStart()
    {
        AnalyticHelper.ReportRewardAdClick(location);
        AdControl.instance.ShowRewardVideo(OnComplete);
    }

    protected override void Report(bool success)
    {
        if (success)
        {
            AnalyticHelper.ReportRewardAdEnd(location);
            GameData.instance.ResetInterstitial();
        }
        else
        {
            AnalyticHelper.ReportRewardAdCancel(location);
        }
    }
}
