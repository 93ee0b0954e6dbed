/// <summary>An interstitial or a rewarded video, shown as a card over the game.</summary>
sealed class LocalCardAd(string templatePath, Func<Tip> nextTip) : LocalAd
{
    AdCard? card;

    public override void Show()
    {
        if (!IsLoaded || ServiceScreen.Open<AdCard>(templatePath) is not { } opened)
        {
            Report(AdEvent.FailedToShow);
            return;
        }

        (card, IsLoaded) = (opened, false);
        card.Show(nextTip());
        card.Closed += () => Report(AdEvent.Closed);
        card.Find<RewardCountDown>()?.Ended += () => Report(AdEvent.EarnedReward);
        Report(AdEvent.Opening);
    }

    public override void Destroy() => card?.SceneObject.Destroy();
}
