/// <summary>Asks for a rating after every fifth newly cleared stage, until the player has given one; never without a store.</summary>
public static class ReviewControl
{
    const int StagesBetweenRequests = 5;

    public static bool CanReview() =>
        DeviceUtil.HasMarket()
        && GameData.instance.CanReview()
        && GlobalGameData.instance.NewClearedStage % StagesBetweenRequests == 0;

    public static void Check(UINavigationController navigationController, Action onEnd)
    {
        if (CanReview())
            navigationController.PushPanel(PanelType.REVIEW).onClose.Set(onEnd);
        else
            onEnd();
    }
}
