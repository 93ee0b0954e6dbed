/// <summary>Shows how a roll in mid-air becomes a dive; it can be closed once the move has been shown in full.</summary>
public sealed class PanelJumpAndRollDesc : PanelBase
{
    /// <summary>The clip of <see cref="aniJumpRoll"/> that shows the move.</summary>
    public const string MoveClip = "LAniJumpNRollTuto02";

    public Button btnClose = null!;
    public ClipPlayer aniJumpRoll = null!;
    public TweenScale tweenCloseBtn = null!;

    public override bool CanGoBack() => btnClose.SceneObject.Active;

    protected override void OnAwake()
    {
        base.OnAwake();
        SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent);
        btnClose.onClick.Set(() => Close());
        InitCloseBtn();
    }

    void InitCloseBtn() => (btnClose.Transform.LocalScale, btnClose.SceneObject.Active) = (tweenCloseBtn.from, false);

    void OnGameEvent(GameEventType e)
    {
        if (e == GameEventType.OnShowAniJumpRoll)
            CallAfter(aniJumpRoll[MoveClip].Length, ShowCloseBtn);
    }

    void ShowCloseBtn()
    {
        btnClose.SceneObject.Active = true;
        tweenCloseBtn.PlayForward();
    }
}
