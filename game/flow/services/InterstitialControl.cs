/// <summary>Decides whether an interstitial comes between the player's choice and what follows from it.</summary>
public static class InterstitialControl
{
    /// <summary>Counts one chance for an ad. The choice always goes through, also when the ad fails.</summary>
    public static void CheckInterstitial(
        UINavigationController navigationController,
        AnalyticHelper.InterstitialAdLocations pos,
        AnalyticHelper.InterstitialAdActions action,
        Action onEnd)
    {
        GameData.instance.IncrInterstitialCount();
        if (!GameData.instance.CanShowInterstitial())
        {
            onEnd();
            return;
        }

        navigationController.PushPanel<PanelAdInterstitial>(PanelType.INTERSTITIAL).Init(pos, action, _ =>
        {
            GameData.instance.ResetInterstitial();
            onEnd();
        });
    }
}
