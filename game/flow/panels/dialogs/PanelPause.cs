/*
 * Dispatches GamePause before it shows, and the player's choice decides how the hold ends. Play,
 * which the back key also runs, closes the panel and pushes a count-down, and only the end of that
 * dispatches GamePauseRelease. Restart and exit both go through Leave, which hands the change of
 * scene to InterstitialControl as a callback, and they dispatch no release.
 */
using static AnalyticHelper;

/// <summary>Holds a run, and offers to play on after a count-down, to restart the stage or to leave it.</summary>
public sealed class PanelPause : PanelSwitchesBase
{
    const int CountFrom = 3;
    const float SecondsPerCount = 0.5f;

    public Button btnPlay = null!;
    public Button btnExit = null!;
    public Button btnRestart = null!;

    public override void GoBack() => OnClick_Play();

    protected override void OnAwake()
    {
        base.OnAwake();
        btnPlay.onClick.Set(OnClick_Play);
        btnExit.onClick.Set(OnClick_Exit);
        btnRestart.onClick.Set(OnClick_Restart);
    }

    protected override void BeforeShow(bool visible)
    {
        base.BeforeShow(visible);
        EventBus.Dispatch(GameEventType.GamePause);
    }

    void OnClick_Play()
    {
        Close();
        OpenPanel_CountDown();
    }

    /// <summary>
    /// The count includes zero: 3, 2, 1 and 0 at half a second each release the run after about two
    /// seconds.
    /// </summary>
    void OpenPanel_CountDown() => navigationController.PushPanel<PanelCountDown>(PanelType.COUNTDOWN)
        .Init(CountFrom, SecondsPerCount, () => EventBus.Dispatch(GameEventType.GamePauseRelease));

    void OnClick_Restart()
    {
        Leave(InterstitialAdActions.retry, () => navigationController.ChangeScene(SceneType.GAME));
        ReportRestartPause(GameData.instance.CurStage);
    }

    void OnClick_Exit()
    {
        Leave(InterstitialAdActions.exit, () => navigationController.ChangeSceneToTitle());
        ReportStageExit(GameData.instance.CurStage);
    }

    void Leave(InterstitialAdActions action, Action changeScene) =>
        InterstitialControl.CheckInterstitial(navigationController, InterstitialAdLocations.pause, action, changeScene);
}
