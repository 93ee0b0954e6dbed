/// <summary>What every scene's controller does: start-up, the backdrop, the back key, absences and the clean-up.</summary>
public abstract class SceneBase : Component, IBackButtonTarget
{
    public UINavigationController navigationController = null!;
    public RewardControlBase rewardControl = new RewardControl();

    /// <summary>When the application last went to the background. The wall clock, since no frames run meanwhile.</summary>
    DateTime? pausedAt;

    /// <param name="postFix">Tells a scene's own look of the chapter's scenery from the one that runs behind a stage.</param>
    public static string BackdropPath(int chapter, string postFix = "") => $"Prefab/Background/BG_set_C{chapter:D2}{postFix}";

    public virtual bool CanGoBack() => true;

    public virtual void GoBack()
    {
        if (navigationController.hasOpenedPanel)
            HandBackToTopPanel();
        else if (navigationController.scene is { canGoBack: true } scene)
            navigationController.ChangeScene(scene.backScene, transitionAct: false);
        else if (!navigationController.isOpenedBlocker)
            navigationController.PushPanel(PanelType.EXIT);
    }

    /// <inheritdoc cref="RewardControlBase.Check"/>
    public void CheckReward(Action onEnd) => rewardControl.Check(onEnd);

    public bool HasAllReward(GameEventType eventKey) => rewardControl.HasAllReward(eventKey);

    /// <inheritdoc cref="RewardControlBase.GetConditionValueForReward"/>
    public int GetConditionValueForReward(GameEventType eventKey) => rewardControl.GetConditionValueForReward(eventKey);

    protected virtual void OnAwake() { }

    /// <summary>At the scene's first frame; an override calls this first.</summary>
    protected virtual void OnStart()
    {
        GameManager.instance.Init();
        rewardControl.Set(navigationController);
        if (PlacesBackdropAtOnce)
            PlaceBackdrop();
        else
            StartRoutine(PlaceBackdropNextFrame());
    }

    /// <summary>False where something covers the whole backdrop at first, so that the first picture need not wait for its art.</summary>
    protected virtual bool PlacesBackdropAtOnce => true;

    protected virtual void OnBeforeChangeScene()
    {
        rewardControl.Clear();
        EventBus.Clear();
        ObjectPool.RecycleAll();
    }

    protected virtual int GetChapter() => TableStage.instance.GetChapter(GameData.instance.CurStage);

    protected virtual string GetBgTemplatePostFix() => "";

    protected virtual void ProcApplicationPause() => AudioUtil.Pause();

    protected virtual void ProcApplicationResume()
    {
        AudioUtil.Resume();
        EventBus.Dispatch(GameEventType.OnApplicationResume);
        if (Time.UtcNow - pausedAt > TimeSpan.FromSeconds(GameSettings.instance.timeLimitSceneToTitle))
            navigationController.ChangeSceneToTitle();
    }

    protected void HandBackToTopPanel()
    {
        if (navigationController.topPanel.CanGoBack())
            navigationController.topPanel.GoBack();
    }

    protected sealed override void OnWake()
    {
        if (navigationController is null)
            throw new InvalidOperationException("No UINavigationController found.");

        G.InitEngineSetting();
        Audio.PlayAtZeroVolume = true;
        GameData.instance.UpdateSound();
        SceneObject.Add<BackButtonController>().Init(this);
        navigationController.onBeforeChangeScene += OnBeforeChangeScene;
        navigationController.OnChangeScene();
        OnAwake();
    }

    protected sealed override void OnFirstFrame() => OnStart();

    protected sealed override void OnBackground(bool inBackground)
    {
        var wasPaused = G.isPaused;
        G.isPaused = inBackground;
        if (inBackground)
        {
            pausedAt = Time.UtcNow;
            ProcApplicationPause();
        }
        else if (!wasPaused && G.isFirstLoaded)
        {
            G.isFirstLoaded = false;
        }
        else
        {
            ProcApplicationResume();
        }
    }

    protected override void OnDestroyed() => navigationController?.onBeforeChangeScene -= OnBeforeChangeScene;

    IEnumerator<Wait> PlaceBackdropNextFrame()
    {
        yield return Wait.NextFrame;
        PlaceBackdrop();
    }

    void PlaceBackdrop()
    {
        var camera = Camera.Main;
        foreach (var placeholder in camera.FindAllBelow<ParallelBgControl>())
            placeholder.SceneObject.Active = false;
        Resources.Require<SceneObject>(BackdropPath(GetChapter(), GetBgTemplatePostFix())).Clone(camera.Transform);
    }
}
