/// <summary>The panel of a played scene: it turns the jump and roll buttons into game events.</summary>
public abstract class PanelGameBase : PanelSocialBase
{
    public Button btnJump = null!;
    public Button btnRoll = null!;
    public Transform controlPivot_L = null!;
    public Transform controlPivot_R = null!;

    /// <summary>
    /// True from the press to the release of jump; OnFrame dispatches OnPressingJump in each frame
    /// while it is set. A subclass clears it when the release may not come.
    /// </summary>
    protected bool isJumpPressing;

    /// <summary>
    /// The id is padded to two digits: 7 gives L07_jump and 12 gives L12_jump.
    /// </summary>
    public static string GetJumpSpriteName(int characterID) => $"L{characterID:D2}_jump";

    public static string GetRollSpriteName(int characterID) => $"L{characterID:D2}_roll";

    public void OnPressJump()
    {
        EventBus.Dispatch(GameEventType.OnPressJump);
        isJumpPressing = true;
    }

    public void OnReleaseJump()
    {
        EventBus.Dispatch(GameEventType.OnReleaseJump);
        isJumpPressing = false;
    }

    public void OnPressRoll() => EventBus.Dispatch(GameEventType.OnPressRoll);

    public void OnReleaseRoll() => EventBus.Dispatch(GameEventType.OnReleaseRoll);

    public virtual void ShowUI() => SetActiveButtons(true);

    public virtual void HideUI() => SetActiveButtons(false);

    /// <summary>
    /// ShowUI and HideUI both end here, so a subclass that overrides them has to call this to keep
    /// the buttons in step with the rest.
    /// </summary>
    public virtual void SetActiveButtons(bool enabled)
    {
        SetActiveBTN_Jump(enabled);
        SetActiveBTN_Roll(enabled);
    }

    protected void SetActiveBTN_Jump(bool enabled) => btnJump.SceneObject.Active = enabled;

    protected void SetActiveBTN_Roll(bool enabled) => btnRoll.SceneObject.Active = enabled;

    /// <summary>
    /// An override replaces this handling, so it must deal with ShowGameUI itself or call the base.
    /// </summary>
    protected virtual void OnGameEvent_NoParam(GameEventType e)
    {
        if (e == GameEventType.ShowGameUI)
            ShowUI();
    }

    protected virtual void OnGameEvent(GameEventType e, object param) { }

    protected override void OnAwake()
    {
        // Two handlers listen to the same event type, one with the parameter and one without. Both
        // are virtual, so the bindings made here reach a subclass's overrides, which need no
        // binding of their own.
        SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent);
        SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent_NoParam);
        SetGameControl();
        HideUI();
    }

    protected override void OnFrame()
    {
        if (isJumpPressing)
            EventBus.Dispatch(GameEventType.OnPressingJump);
    }

    /// <summary>Puts the buttons on the sides that the player has chosen; their keys go with them.</summary>
    protected void SetGameControl()
    {
        // Roll is on the left and jump on the right, unless the player has swapped them.
        var (left, right) = GameData.instance.IsSwapControl() ? (btnJump, btnRoll) : (btnRoll, btnJump);
        // The button keeps its local placement and so moves to the new pivot; keeping the world
        // placement would leave it where it was. Calling this again just sets the parents anew.
        left.Transform.SetParent(controlPivot_L, keepWorldPlacement: false);
        right.Transform.SetParent(controlPivot_R, keepWorldPlacement: false);
    }
}
