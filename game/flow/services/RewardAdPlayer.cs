/// <summary>Plays a rewarded video over the current screen and tells its last caller whether it was watched.</summary>
public sealed class RewardAdPlayer : SingletonMB2<RewardAdPlayer>
{
    Action<bool>? onEnd;

    public void Play(AnalyticHelper.RewardAdLocations location, Tip reward, Action<bool> onEnd)
    {
        this.onEnd = onEnd;
        UINavigationController.instance.PushPanel<PanelAdRewardVideo>(PanelType.REWARD_VIDEO).Init(location, reward, OnComplete_RewardVideo);
    }

    void OnComplete_RewardVideo(bool success) => onEnd?.Invoke(success);
}
