/// <summary>The wardrobe: it lists every costume, and takes the price of one that the player gets.</summary>
public sealed class PanelInventory : PanelBase
{
    public Button btnClose = null!;
    public Label lblCoin = null!;
    public InvenCharacterList scrollView = null!;

    bool isCreatedScrollView;

    protected override void OnStart()
    {
        btnClose.onClick.Add(() => Close());
        scrollView.SetDepth(panelDepth + 2);
        // One handler serves both callbacks. The first focus raises onInitialize, which clears
        // both, so onFocus is already null when the list comes to it. They are set before Init
        // because the focus can come while the list starts.
        scrollView.onInitialize = scrollView.onFocus = _ =>
        {
            isCreatedScrollView = true;
            scrollView.onInitialize = scrollView.onFocus = null;
        };
        scrollView.Init();
        SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent);
    }

    protected override void BeforeShow(bool visible)
    {
        base.BeforeShow(visible);
        SetCurCoin();
    }

    protected override void AfterShow(bool visible) => ShowList(true);

    protected override void AfterHide(bool visible) => ShowList(false);

    void ShowList(bool shown)
    {
        // Until the first focus has come, showing or hiding the panel leaves the list's active
        // state alone.
        if (isCreatedScrollView)
            scrollView.SceneObject.Active = shown;
    }

    void SetCurCoin() => lblCoin.Text = $"{GameData.instance.Coin:N0}";

    void OnGameEvent(GameEventType e, object param)
    {
        if (e is GameEventType.OnClick_CharacterBuyCoin or GameEventType.OnCompleteAdForBuyingCharacter)
            Buy((TableCharacter.Data)param);
        else if (e == GameEventType.OnChangeCoin)
            SetCurCoin();
    }

    void Buy(TableCharacter.Data costume)
    {
        // A refused purchase opens nothing. On success the next panel needs the id from Set,
        // because its OnStart passes that id to AddCharacter.
        if (GameData.instance.BuyCharacter(costume.ID, costume.ConditionValue))
            navigationController.PushPanel<PanelNewCostumePurchased>(PanelType.NEWCOSTUMEPURCHASED).Set(costume.ID);
    }
}
