/*
 * Handles a panel as one layer of the navigator's stack: its depth, its backdrop, and what it
 * shows while another panel is on top. PushPanel calls ApplyTopPanelConfig on a new panel before
 * OnPanelPushed, so the first show runs without a type, navigator or backdrop. Later changes of
 * the top panel send its config down the stack, and a panel shows or hides itself by it. The push
 * also switches on the shared blocker, which ReleaseBlocker switches off when the opening finishes
 * or is abandoned.
 */
namespace Korvo;

public abstract partial class UIPanelController
{
    /// <summary>How far the backdrop reaches beyond the panel, in widget units.</summary>
    const float BackdropMargin = 10;

    public RenderQueueModifier?[] renderQueueModifiers = [];

    /// <summary>Deactivated while another panel is on top.</summary>
    public SceneObject[] autoHideTargets = [];

    /// <summary>
    /// Empty until the push; a root adopted from the scene gets PanelType.STATIC.
    /// </summary>
    string panelType = "";
    Widget? backdropWidget;
    /// <summary>
    /// Null without a backdrop or when its template has no button; CatchFallThroughTouchEvent then
    /// binds nothing.
    /// </summary>
    Button? backdropTouch;
    SceneObject[] disabledTargets = [];
    bool holdsBlocker;

    public int panelDepth { get; set; }

    /// <summary>Not yet set when the panel wakes and is first shown.</summary>
    protected UINavigationController navigationController { get; private set; } = null!;

    public string GetPanelType() => panelType;

    public UIPanelControllerConfig GetConfig() => config;

    /// <summary>Gives a panel a depth, and shifts the panels nested in it along.</summary>
    public static void SetDepth(Panel panel, int depth)
    {
        // Keeps the distances between nested panels: going from 10 to 155 shifts by 145, so a
        // nested panel at 12 lands on 157.
        var shift = depth - panel.Depth;
        foreach (var nested in panel.FindAllBelow<Panel>(includeInactive: true))
            nested.Depth += shift;
    }

    public void OnPanelPushed(
        string type, UINavigationController navigator, int depth, int panelZ, PanelBackdropType? backdropType = null)
    {
        (panelType, navigationController, panelDepth) = (type, navigator, depth);
        SetDepth(uiPanel, panelDepth);
        uiPanel.Transform.LocalPosition = uiPanel.Transform.LocalPosition with { Z = panelZ };
        // An explicit None also counts as a replacement and suppresses the config's backdrop.
        SetBackdrop(backdropType ?? config.backdropType);
        // Held until the opening completes, so a manuallyStart panel keeps the blocker on until
        // its owner calls Open.
        holdsBlocker = true;
        navigationController.ToggleBlockerPanel(true);
    }

    public void SetBackdrop(PanelBackdropType type)
    {
        if (type == PanelBackdropType.None || PanelBackdropTemplates.instance[type] is not { } template)
            return;

        var backdrop = template.CloneAsleep().At(0, 0, BACKDROP_DEPTH_3D).EnterScene(Transform);
        (backdropWidget, backdropTouch) = (backdrop.Require<Widget>(), backdrop.Find<Button>());
        backdropWidget.Depth = BACKDROP_DEPTH_2D;
        Anchor.Stretch(backdropWidget, uiPanel, -BackdropMargin, -BackdropMargin, BackdropMargin, BackdropMargin);
        foreach (var (index, modifier) in renderQueueModifiers.Index())
        {
            if (modifier is null)
                Log.Warning($"renderQueueModifiers[{index}] is NULL");
            modifier?.SetTarget(backdropWidget);
        }
    }

    /// <summary>Binds a callback to the clicks on the backdrop, or else to the presses.</summary>
    public void CatchFallThroughTouchEvent(Action? callback, bool onClick = true) =>
        (onClick ? backdropTouch?.onClick : backdropTouch?.onPress)?.Set(callback);

    public void ApplyTopPanelConfig(UIPanelControllerConfig topPanelConfig)
    {
        // Compares references, so two panels sharing one config object would both act as the top
        // one.
        if (topPanelConfig == config)
        {
            BeforeShow(SceneObject.Active);
            Show();
            AfterShow(SceneObject.Active);
            return;
        }

        // Hiding would freeze the closing until the panel is on top again.
        if (isClosing)
            return;

        // Runs even if the panel itself stays visible, so autoHideTargets go off under any other
        // top panel.
        BeforeHide(SceneObject.Active);
        if (topPanelConfig.hidePreviousPanels)
            Hide();
        AfterHide(SceneObject.Active);
    }

    public void Show() => OnShow(SwitchTo(active: true));

    public void Hide()
    {
        if (!config.alwaysShow)
            OnHide(SwitchTo(active: false));
    }

    public virtual void OnBecameTopPanel() { }

    protected virtual void BeforeShow(bool visible)
    {
        Array.ForEach(disabledTargets, target => target.Active = true);
        disabledTargets = [];
    }

    protected virtual void OnShow(bool stateChanged) { }

    protected virtual void AfterShow(bool visible) { }

    protected virtual void BeforeHide(bool visible)
    {
        // Keeps the first record when several panels are pushed above. By then the targets are
        // already off, and a new search would find none to restore.
        if (disabledTargets.Length > 0)
            return;

        // Records only the active targets, so one that was already off stays off when BeforeShow
        // restores the rest.
        disabledTargets = Array.FindAll(autoHideTargets, target => target.Active);
        Array.ForEach(disabledTargets, target => target.Active = false);
    }

    protected virtual void OnHide(bool stateChanged) { }

    protected virtual void AfterHide(bool visible) { }

    /// <returns>Whether that changed anything.</returns>
    bool SwitchTo(bool active)
    {
        var changed = SceneObject.Active != active;
        SceneObject.Active = active;
        return changed;
    }

    void ReleaseBlocker()
    {
        // Both the opening and the closing end here. Without the flag, closing an opened panel
        // could switch off the blocker that a newer panel had just switched on.
        if (!holdsBlocker)
            return;

        holdsBlocker = false;
        navigationController.ToggleBlockerPanel(false);
    }

    /// <summary>Covers the closing panel, so that a second click cannot run its action again.</summary>
    void BlockTouches()
    {
        // One above the highest panel, inactive ones included: with depths 155 and 157 the cover
        // gets 158.
        var cover = new Panel { Depth = FindAllBelow<Panel>(includeInactive: true).Max(nested => nested.Depth) + 1 };
        new SceneObject("_Cover", cover, new TouchArea()).EnterScene(Transform);
    }
}
