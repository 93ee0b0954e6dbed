/// <summary>Opens the game service's screens, with a waiting panel for as long as a sign-in takes.</summary>
public static class SocialHelper
{
    public static void OpenLeaderboard(UINavigationController navigator) => Open(navigator, SocialControl.instance.ShowLeaderboard);

    public static void OpenAchievement(UINavigationController navigator) => Open(navigator, SocialControl.instance.ShowAchievements);

    static void Open(UINavigationController navigator, Action<Action<bool>> show)
    {
        var social = SocialControl.instance;
        // The blocker goes up before the service is asked and comes down in the callback given to
        // show, whatever result that reports.
        navigator.ToggleBlockerPanel(true);
        social.RegistLoginHandle(() => navigator.PushPanel(PanelSignIn.Type), success =>
        {
            // The panel closes after a failed sign-in too, and the null check covers there being
            // no such panel; only a success is tracked.
            navigator.GetPanel(PanelSignIn.Type)?.Close();
            if (success)
                AnalyticControl.TrackLogin(social.userId, social.type);
        });
        show(_ => navigator.ToggleBlockerPanel(false));
    }
}
