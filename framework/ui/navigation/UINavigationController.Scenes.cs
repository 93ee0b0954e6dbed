namespace Korvo;

public sealed partial class UINavigationController
{
    // In seconds.
    public const float TRANSITION_FADE_IN = 1;
    public const float TRANSITION_FADE_OUT = 0.3f;

    public LoadingControllerBase? loadingPanel;

    const string LoadingName = "CommonLoading";

    // These carry a change across the scene load, which replaces the navigator itself.
    static SceneInfo? currSceneInfo;
    static bool transitionAct;
    static string autoPushPanel = PanelType.UNKNOWN;

    TransitionScreen? transitionScreen;
    bool isChangingScene;

    /// <summary>Raised just before the next scene is loaded.</summary>
    public event Action? onBeforeChangeScene;

    /// <summary>The entry of the last scene change; null in the first scene of the process.</summary>
    public SceneInfo? scene => currSceneInfo;

    public bool hasLoadingPanel => loadingPanel is not null;

    static bool hasAutoPushPanel => autoPushPanel != PanelType.UNKNOWN;

    bool UsesLoading => currSceneInfo is { useLoading: true } && hasLoadingPanel;

    public LoadingControllerBase? GetLoadingPanel() => loadingPanel;

    public void ChangeScene(string type, bool transitionAct = true, bool async = false) =>
        ChangeScene(type, PanelType.UNKNOWN, transitionAct, async);

    /// <param name="panelType">A panel to push in the next scene, once its root panel has opened.</param>
    public void ChangeScene(string type, string panelType, bool transitionAct = true, bool async = false)
    {
        SocialControl.instance.ClearLoginHandle();
        ClearToastMessages();
        autoPushPanel = panelType;
        if (SceneInfos.instance[type] is null)
            return;

        if (!transitionAct)
        {
            ApplyChangeScene(type, async);
        }
        else if (transitionScreen is not null)
        {
            UINavigationController.transitionAct = isChangingScene = true;
            transitionScreen.FadeOut(TRANSITION_FADE_OUT, () => ApplyChangeScene(type, async));
        }
    }

    public void ChangeSceneToTitle(bool async = false) =>
        ChangeScene(SceneInfos.instance.titleSceneType, transitionAct: true, async);

    /// <summary>The part of a scene change that follows the fade.</summary>
    public void ApplyChangeScene(string type, bool async = false)
    {
        (currSceneInfo, isChangingScene) = (SceneInfos.instance[type], true);
        if (UsesLoading)
            OpenLoadingPanel(LoadingState.Opening, () => _ChangeScene(async));
        else
            _ChangeScene(async);
        RecordScene(type);
    }

    /// <summary>For the scene's controller, when it wakes: makes the fade screen and ends the change that led here.</summary>
    public void OnChangeScene()
    {
        var template = Resources.Require<SceneObject>(TransitionScreen.TemplatePath);
        transitionScreen = template.CloneAsleep().At(0, 0).Scaled(1).EnterScene(Transform).Require<TransitionScreen>();
        transitionScreen.Hide();
        if (UsesLoading)
            OpenLoadingPanel(LoadingState.Opened, FadeIn);
        else
            FadeIn();

        void FadeIn()
        {
            if (transitionAct)
                transitionScreen.FadeIn(TRANSITION_FADE_IN);
            transitionAct = false;
        }
    }

    /// <summary>For a scene that uses loading, when it is ready to be seen.</summary>
    public void OnInitializedScene(Action? callback = null)
    {
        if (UsesLoading)
            OpenLoadingPanel(LoadingState.Closing, Uncovered);
        else
            Uncovered();

        void Uncovered()
        {
            if (currSceneInfo is not null)
                ToggleLoadingPanel(false);
            callback?.Invoke();
        }
    }

    public void OpenLoadingPanel(LoadingState state, Action? callback = null)
    {
        if (loadingPanel is null)
        {
            callback?.Invoke();
            return;
        }

        loadingPanel.SceneObject.Active = true;
        loadingPanel.SceneObject.WakeNow();
        loadingPanel.Init(state, callback);
        RecordPanel(shown: true, LoadingName);
    }

    public void ToggleLoadingPanel(bool isOn)
    {
        if (isOn)
        {
            OpenLoadingPanel(LoadingState.Opening);
        }
        else if (loadingPanel is not null)
        {
            loadingPanel.SceneObject.Active = false;
            RecordPanel(shown: false, LoadingName);
        }
    }

    void _ChangeScene(bool async)
    {
        onBeforeChangeScene?.Invoke();
        if (async)
            Scenes.LoadInBackground(currSceneInfo!.sceneName);
        else
            Scenes.Load(currSceneInfo!.sceneName);

        // Behind the fade nobody sees the pause, which would otherwise come in the middle of a run.
        GC.Collect();
    }

    void PushAutoPanel()
    {
        PushPanel(autoPushPanel);
        autoPushPanel = PanelType.UNKNOWN;
        ToggleLoadingPanel(false);
    }
}
