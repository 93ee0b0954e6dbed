/// <summary>The main menu.</summary>
public sealed class PanelTitle : PanelSocialBase
{
    public Button btnLeaderBoard = null!;
    public Button btnGameStart = null!;
    public Button btnAdTest = null!;
    public Button btnSetting = null!;
    public Button btnInven = null!;
    public Button btnStageSelect = null!;
    public WidgetCrossPromotion? crosspromotion;

    public void OnClick_AdTest() => AdControl.instance.OpenTestSuite();

    public void StartGame(int stage)
    {
        // Stored before the scene changes, since the panels of a run read their stage from
        // GameData.
        GameData.instance.CurStage = stage;
        navigationController.ChangeScene(SceneType.GAME);
    }

    protected override void OnStart()
    {
        InitButtons();
        CheckCrossPromotion();
        CheckSocial(blockUI: false, delay: true, useLoginPanel: false);
        SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent);
    }

    void InitButtons()
    {
        btnLeaderBoard.onClick.Set(OnClick_LeaderBoard);
        btnGameStart.onClick.Set(OnClick_GameStart);
        btnSetting.onClick.Set(OnClick_Setting);
        btnInven.onClick.Set(OnClick_Inventory);
        btnStageSelect.onClick.Set(OnClick_StageSelect);
        InitAdTest();
    }

    void InitAdTest() => btnAdTest.SceneObject.Active = false;

    void CheckCrossPromotion()
    {
        var data = GameData.instance;
        // Counted before Init, so this visit is already included when the callback asks whether a
        // promotion may show. It counts even where the panel has no promotion widget.
        data.IncrTitleCrossPromotionCount();
        crosspromotion?.Init(AnalyticHelper.CrossPromotionLocations.title, _ =>
        {
            // The answer may come when the panel is already on its way out, and nothing should be
            // shown on it then.
            if (!willDispose && data.CanShowTitleCrossPromotion())
                crosspromotion.Show(OnShown);
        });

        void OnShown(bool shown)
        {
            // The count starts over only after a promotion has really appeared; otherwise it is
            // kept for the next visit.
            if (shown)
                data.ResetTitleCrossPromotion();
        }
    }

    void OnClick_LeaderBoard() => SocialControl.instance.ShowLeaderboard();

    void OnClick_GameStart()
    {
        btnGameStart.Enabled = false;

        // The stage starts once the hero has run off, and would sweep away a screen opened meanwhile.
        navigationController.ToggleBlockerPanel(true);
        // Only announces the press; the scene changes later, through StartGame.
        EventBus.Dispatch(GameEventType.OnClick_GameStart);
    }

    void OnClick_Setting()
    {
        navigationController.PushPanel(PanelType.SETTING);
        AnalyticHelper.ReportSetting(AnalyticHelper.Pos.title);
    }

    /// <summary>
    /// The chosen stage comes back as an event from StageSelectBTN, which OnGameEvent picks up.
    /// </summary>
    void OnClick_StageSelect() => navigationController.PushPanel(PanelType.STAGE_SELECT);

    void OnClick_Inventory()
    {
        navigationController.PushPanel(PanelType.INVEN);
        AnalyticHelper.ReportInven(AnalyticHelper.Pos.title);
    }

    void OnGameEvent(GameEventType e, object param)
    {
        // The parameter is cast only for this event, which StageSelectBTN sends with its row;
        // other events may carry something else or nothing. A stage chosen this way starts at
        // once, without the blocker of OnClick_GameStart.
        if (e == GameEventType.OnClick_StageSelect)
            StartGame(((TableStage.Data)param).Stage);
    }
}
