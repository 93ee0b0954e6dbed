namespace Korvo;

/// <summary>A scene's navigator: it keeps the stack of panels, changes scenes and shows toasts.</summary>
public sealed partial class UINavigationController : Component
{
    public const int STATIC_PANEL_DEPTH_2D = 50;
    public const int DYNAMIC_PANEL_DEPTH_2D = 150;
    public const int STEP_PANEL_DEPTH_2D = 5;
    public const int STEP_PANEL_DEPTH_3D = -600;

    /// <summary>Whether the root panel is pushed by its type, or is the first panel placed below the navigator.</summary>
    public bool isDynamicRoot;

    public string rootPanelType = "";

    /// <summary>A full-screen panel that swallows all touches while it is shown.</summary>
    public Panel? blockerPanel;

    /// <summary>Bottom first.</summary>
    readonly List<UIPanelController> panels = [];

    int staticDepth;
    int dynamicDepth;
    UIPanelController? rootPanel;

    static UINavigationController() => ProcessState.OnReset(() =>
    {
        (instance, currSceneInfo, transitionAct, autoPushPanel) = (null!, null, false, PanelType.UNKNOWN);
        navigationHistory.Clear();
        sceneHistory.Clear();
        panelHistory.Clear();
    });

    /// <summary>The navigator that woke last.</summary>
    public static UINavigationController instance { get; private set; } = null!;

    public WidgetRoot uiRoot { get; private set; } = null!;

    public UIPanelController topPanel => panels[^1];

    /// <summary>Null until the first push.</summary>
    public string? topPanelType { get; private set; }

    /// <summary>Whether any panel is open besides a static root.</summary>
    public bool hasOpenedPanel => panels.Exists(static panel => panel.GetPanelType() != PanelType.STATIC);

    public bool hasBlockerPanel => blockerPanel is not null;

    public bool isOpenedBlocker { get; private set; }

    /// <summary>Whether the scene or its top panel is on its way out, when no new request of the player's should count.</summary>
    public bool IsLeaving => isChangingScene || panels is [.., { willDispose: true }];

    public SceneObject? GetBlockerPanel() => blockerPanel?.SceneObject;

    /// <summary>The topmost panel of a type, or with <paramref name="reverse"/> the deepest.</summary>
    public UIPanelController? GetPanel(string type, bool reverse = false) =>
        reverse ? panels.Find(panel => panel.GetPanelType() == type) : panels.FindLast(panel => panel.GetPanelType() == type);

    public bool IsTopPanel(UIPanelController panel) => !hasLoadingPanel && panels.LastOrDefault() == panel;

    /// <param name="backdropType">Replaces the backdrop that the panel's config names.</param>
    public UIPanelController PushPanel(string type, PanelBackdropType? backdropType = null)
    {
        var record = PanelTemplates.instance[type]
            ?? throw new ArgumentException($"No panel has the type \"{type}\".", nameof(type));
        topPanelType = type;
        var panel = record.template.Clone(uiRoot.Transform).Require<UIPanelController>();
        rootPanel ??= panel;
        ApplyTopPanelConfigToPanels(panel.config);
        panel.ApplyTopPanelConfig(panel.config);
        dynamicDepth += STEP_PANEL_DEPTH_2D;
        Stack(panel, type, loggedAs: type, dynamicDepth, backdropType);
        return panel;
    }

    /// <summary>Pushes a panel whose class the caller knows.</summary>
    public T PushPanel<T>(string type, PanelBackdropType? backdropType = null) where T : UIPanelController =>
        (T)PushPanel(type, backdropType);

    public UIPanelController PopPanel()
    {
        AssertRootPanel();
        var panel = Discard(topPanel);
        dynamicDepth -= STEP_PANEL_DEPTH_2D;
        RevealTop();
        return panel;
    }

    /// <summary>Removes a panel from anywhere in the stack. Unless it is the top one, the others hear nothing of it.</summary>
    public UIPanelController PopPanel(UIPanelController panel)
    {
        AssertRootPanel();
        if (panel == topPanel)
            return PopPanel();
        return panels.Contains(panel) ? Discard(panel) : panels[0];
    }

    /// <summary>Pops until a panel of the type is on top, or none is left.</summary>
    public List<UIPanelController> PopToPanel(string type)
    {
        var popped = DiscardAbove(panels.FindLastIndex(panel => panel.GetPanelType() == type));
        dynamicDepth -= STEP_PANEL_DEPTH_2D * popped.Count;
        RevealTop();
        return popped;
    }

    public List<UIPanelController> PopToRootPanel()
    {
        var popped = DiscardAbove(0);
        dynamicDepth = DYNAMIC_PANEL_DEPTH_2D;
        RevealTop();
        return popped;
    }

    /// <summary>Pops the top panel without its closing; with none open, leaves the scene or the application.</summary>
    public void GoBack()
    {
        if (isOpenedBlocker)
            return;

        if (hasOpenedPanel)
        {
            if (topPanel.CanGoBack())
                PopPanel();
        }
        else if (scene is { canGoBack: true })
        {
            ChangeScene(scene.backScene, transitionAct: false);
        }
        else
        {
            App.Quit();
        }
    }

    /// <summary>The blocker is one switch, not a count: the first opening that completes switches it off.</summary>
    public void ToggleBlockerPanel(bool isOn)
    {
        if (blockerPanel is null)
            return;

        blockerPanel.SceneObject.Active = isOpenedBlocker = isOn;
        RecordPanel(isOn, "CommonBlocker");
    }

    public void ApplyTopPanelConfigToPanels(UIPanelControllerConfig topPanelConfig)
    {
        // Over a copy, because a hook may push or pop.
        foreach (var panel in panels.AsEnumerable().Reverse())
            panel.ApplyTopPanelConfig(topPanelConfig);
    }

    public void AssertRootPanel()
    {
        if (rootPanel is null)
            throw new InvalidOperationException("No root panel found.");
    }

    protected override void OnWake()
    {
        instance = this;
        (staticDepth, dynamicDepth) = (STATIC_PANEL_DEPTH_2D, DYNAMIC_PANEL_DEPTH_2D);
        uiRoot = Require<WidgetRoot>();
        if (isDynamicRoot)
            PushPanel(rootPanelType);
        else
            AdoptStaticRoot();
        BuildToastRoot();
    }

    void AdoptStaticRoot()
    {
        rootPanel = FindBelow<UIPanelController>();
        AssertRootPanel();
        rootPanel!.SceneObject.WakeNow();
        staticDepth += STEP_PANEL_DEPTH_2D;
        Stack(rootPanel, PanelType.STATIC, loggedAs: "$" + rootPanel.SceneObject.Name, staticDepth, backdropType: null);
        if (!hasAutoPushPanel)
            return;

        ToggleLoadingPanel(true);
        rootPanel.onStart.Add(PushAutoPanel, oneShot: true);
    }

    void Stack(UIPanelController panel, string type, string loggedAs, int depth, PanelBackdropType? backdropType)
    {
        panels.Add(panel);
        RecordPanel(shown: true, loggedAs);
        panel.OnPanelPushed(type, this, depth, panels.Count * STEP_PANEL_DEPTH_3D, backdropType);
        panel.OnBecameTopPanel();
    }

    UIPanelController Discard(UIPanelController panel)
    {
        panels.Remove(panel);
        RecordPanel(shown: false, panel.GetPanelType());
        panel.OnPanelPopped();
        panel.SceneObject.Destroy();
        return panel;
    }

    List<UIPanelController> DiscardAbove(int index)
    {
        var popped = new List<UIPanelController>();
        while (panels.Count > index + 1)
            popped.Add(Discard(topPanel));
        return popped;
    }

    void RevealTop()
    {
        if (panels is not [.., var top])
            return;

        topPanelType = top.GetPanelType();
        ApplyTopPanelConfigToPanels(top.config);
        top.OnBecameTopPanel();
    }
}
