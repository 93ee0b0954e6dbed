/// <summary>Asks for a rating after every fifth newly cleared stage, until the player has given one.</summary>
public static class ReviewControl
{
    const int StagesBetweenRequests = 5;

    public static bool CanReview() =>
        GameData.instance.CanReview() && GlobalGameData.instance.NewClearedStage % StagesBetweenRequests == 0;

    public static void Check(UINavigationController navigationController, Action onEnd)
    {
        if (CanReview())
            navigationController.PushPanel(PanelType.REVIEW).onClose.Set(onEnd);
        else
            onEnd();
    }
}
