using static AnalyticHelper;

/// <summary>The end of a run, from which the player may try again or go to the title. The back key does not close it.</summary>
public abstract class PanelResultBase : PanelBase
{
    public Label lblStage = null!;
    public Button btnExit = null!;
    public Button btnRetry = null!;
    public WidgetCrossPromotion crosspromotion = null!;

    protected static int CurStage => GameData.instance.CurStage;

    public static string StageName(int stage) => $"STAGE {stage}";

    public override bool CanGoBack() => false;

    protected abstract InterstitialAdLocations GetAdLocation();

    protected override void OnAwake()
    {
        btnExit.onClick.Set(OnClick_Exit);
        btnRetry.onClick.Set(OnClick_Retry);
    }

    protected override void OnStart()
    {
        GameData.instance.IncrResultCrossPromotionCount();
        crosspromotion.Init(CrossPromotionLocations.result, _ =>
        {
            if (GameData.instance.CanShowResultCrossPromotion())
                crosspromotion.Show(OnPromotionShown);
        });
    }

    protected virtual void OnClick_Retry() => Leave(InterstitialAdActions.retry, GameEventType.OnClick_StageRetry);

    protected void SetStage() => lblStage.Text = StageName(CurStage);

    /// <summary>Closes the panel and tells the scene of the player's choice, after an interstitial if one is due.</summary>
    protected void Leave(InterstitialAdActions action, GameEventType choice, Action? then = null) =>
        InterstitialControl.CheckInterstitial(navigationController, GetAdLocation(), action, () =>
        {
            Close();
            EventBus.Dispatch(choice);
            then?.Invoke();
        });

    protected void PlayRewardVideo(RewardAdLocations location, Tip reward, Action<bool> onComplete) =>
        navigationController.PushPanel<PanelAdRewardVideo>(PanelType.REWARD_VIDEO).Init(location, reward, onComplete);

    static void OnPromotionShown(bool shown)
    {
        if (shown)
            GameData.instance.ResetResultCrossPromotion();
    }

    void OnClick_Exit() =>
        Leave(InterstitialAdActions.exit, GameEventType.OnClick_ExitToLobby, () => navigationController.ChangeSceneToTitle());
}
