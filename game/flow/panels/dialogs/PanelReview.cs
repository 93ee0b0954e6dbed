/// <summary>Asks for one to five stars, and sends a player who gives four or five on to the store.</summary>
public sealed class PanelReview : PanelBase
{
    /// <summary>Three stars: neither pleased nor put off, so the question comes again later.</summary>
    const int UndecidedIndex = 2;

    public Button btnNo = null!;

    /// <summary>Has one clip for each star button; their names sort in the buttons' order.</summary>
    public AnimationPlayer aniPlayer = null!;

    public List<Button> buttons = [];
    public List<SceneObject> stars = [];

    // Closing while the stars light up would leave the blocker on for good.
    public override bool CanGoBack() => !navigationController.isOpenedBlocker;

    protected override void OnAwake() => btnNo.onClick.Set(OnClick_No);

    protected override void BeforeShow(bool visible)
    {
        base.BeforeShow(visible);
        HideAllStars();
        foreach (var (index, aniName) in aniPlayer.GetClipNames().Order().Index())
            buttons[index].onClick.Set(() => OnClickBTN(index, aniName));
    }

    void HideAllStars() => stars.ForEach(star => star.Active = false);

    void OnClickBTN(int index, string aniName)
    {
        navigationController.ToggleBlockerPanel(true);
        aniPlayer.Play(aniName, () => OnStarsShown(index));
    }

    void OnStarsShown(int index)
    {
        navigationController.ToggleBlockerPanel(false);
        if (index > UndecidedIndex)
            OnClick_Yes();
        else if (index == UndecidedIndex)
            OnClick_No();
        else
            CloseForGood();
    }

    void OnClick_Yes()
    {
        RateControl.instance.ShowPrompt();
        CloseForGood();
    }

    void OnClick_No() => Close();

    void CloseForGood()
    {
        GameData.instance.SetReview();
        Close();
    }
}
