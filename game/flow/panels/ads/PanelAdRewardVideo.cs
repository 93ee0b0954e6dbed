/// <summary>Shows a rewarded video; one that is watched puts the next interstitial off.</summary>
public sealed class PanelAdRewardVideo : PanelAdBase
{
    AnalyticHelper.RewardAdLocations location;

    /// <summary>What a video watched to its end pays, as the card before it shows it.</summary>
    public Tip Reward { get; private set; }

    public void Init(AnalyticHelper.RewardAdLocations location, Tip reward, Action<bool> onComplete) =>
        (this.location, Reward, this.onComplete) = (location, reward, onComplete);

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
