using static AnalyticHelper;

/// <summary>A lost run: how far it got, and while a continue remains, a revive for a video.</summary>
public sealed class PanelResultFail : PanelResultBase
{
    public Label lblGameScore = null!;
    public Label lblRetryCount = null!;
    public Label lblDistanceRate = null!;
    public SceneObject modeContinue = null!;
    public SceneObject modeRestart = null!;
    public Button btnRevive = null!;
    public Button btnRestart = null!;
    public DistanceProgress distanceProgress = null!;

    /// <param name="distRate">The share of the course that was run.</param>
    public void Set(float distRate)
    {
        SetStage();
        lblGameScore.Number = GameScore.instance.Score;
        distanceProgress.Set(distRate);
        lblDistanceRate.Text = ((decimal)(int)(distRate * 100)).FormatPercent();
        modeContinue.Active = GlobalGameData.instance.ContinueRemain > 0;
        modeRestart.Active = !modeContinue.Active;
        ReportStageFail(CurStage);
    }

    protected override InterstitialAdLocations GetAdLocation() => InterstitialAdLocations.fail;

    protected override void OnAwake()
    {
        base.OnAwake();
        lblRetryCount.Text = string.Format(
            Localization.Culture, Localization2.Get("@LR.result.n_attemp"), GlobalGameData.instance.StageTryCount);
        btnRevive.onClick.Set(OnClick_Revive);
        btnRestart.onClick.Set(OnClick_Retry);
    }

    protected override void OnClick_Retry()
    {
        base.OnClick_Retry();
        ReportRestartFail(CurStage);
    }

    void OnClick_Revive()
    {
        ReportStageContinue(CurStage);
        PlayRewardVideo(RewardAdLocations.revive, Tip.Revive, OnComplete_RewardVideo);
    }

    void OnComplete_RewardVideo(bool success)
    {
        if (!success)
            return;

        // The run goes on in this very frame, so neither the card nor the banner may linger.
        Close(closeImmediate: true);
        GlobalGameData.instance.ContinueRemain--;
        EventBus.Dispatch(GameEventType.OnEndCountDown);
    }
}
