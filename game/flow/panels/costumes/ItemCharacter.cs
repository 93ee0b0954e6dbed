/*
 * Fills one wardrobe cell from a row of the costume table: Set stores the row, then picks the
 * picture, the name and the controls from ownership and the row's condition. A click to buy only
 * dispatches an event that carries the row, and so does a video that succeeds; the listener does
 * the purchase. The cell hears of the outcome through OnGameEvent, which redraws it when a costume
 * is added or the worn one changes, and refreshes only the price when the coins change.
 */
using static TableCharacter;

/// <summary>One costume in the wardrobe, with the way to wear it or to get it.</summary>
public sealed class ItemCharacter : Component
{
    const string TooDearColor = "[FF8E00]";
    const string SecretName = "???";

    public TextureWidget thumbnail = null!;

    /// <summary>Shows a costume that coins or a video would bring.</summary>
    public TextureWidget thumbnailGray = null!;

    /// <summary>Stands in for a crystal costume, which is a secret until it is won.</summary>
    public TextureWidget thumbnailLocked = null!;

    public Button btnSelect = null!;
    public Button btnBuy = null!;
    public Button btnAd = null!;
    public Widget widBuyGlimmet = null!;
    public SceneObject selected = null!;
    public Label lblName = null!;
    public Label lblPrice = null!;
    public Label lblGlimmet = null!;

    /// <summary>The costume shown now; the list hands the cell another as it scrolls.</summary>
    public Data? data { get; private set; }

    public static string GetThumbnailPath(int id) => Costume.ThumbnailPath(id);

    public void Set(Data row)
    {
        data = row;
        SetThumbnail(row);
        SetButton(row);
    }

    protected override void OnWake()
    {
        btnSelect.onClick.Set(OnClick_Select);
        btnBuy.onClick.Set(OnClick_Buy);
        btnAd.onClick.Set(OnClick_AD);
        SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent);
    }

    static bool IsOwned(Data row) => GameData.instance.HasCharacter(row.ID);

    static bool IsToBeHadFor(Data row, string condition) => !IsOwned(row) && row.Condition == condition;

    void SetThumbnail(Data row)
    {
        // One picture of the three shows: the plain one if owned, the locked one for an unowned
        // crystal costume, the grey one for the rest.
        var secret = IsToBeHadFor(row, CONDITION_GLIMMET);
        thumbnail.SceneObject.Active = IsOwned(row);
        thumbnailGray.SceneObject.Active = !IsOwned(row) && !secret;
        thumbnailLocked.SceneObject.Active = secret;
        lblName.Text = secret ? SecretName : Localization2.Get(row.Name);
        if (!secret)
            thumbnail.Texture = thumbnailGray.Texture = Resources.Require<Texture>(GetThumbnailPath(row.ID));
    }

    void SetButton(Data row)
    {
        selected.Active = IsOwned(row) && row.ID == GameData.instance.CurCharacter;
        // Reads the mark set just above, so the order matters: an owned costume shows either the
        // mark or this button.
        btnSelect.SceneObject.Active = IsOwned(row) && !selected.Active;
        btnAd.SceneObject.Active = IsToBeHadFor(row, CONDITION_AD);
        btnBuy.SceneObject.Active = IsToBeHadFor(row, CONDITION_COIN);
        widBuyGlimmet.SceneObject.Active = IsToBeHadFor(row, CONDITION_GLIMMET);
        lblGlimmet.Text = $"{row.ConditionValue:N0}";
        SetBuyButton(row);
    }

    void SetBuyButton(Data row)
    {
        if (row.Condition != CONDITION_COIN)
            return;

        // Coins equal to the price are enough: 500 coins open a price of 500, while 501 disables
        // the button and gets the colour prefix below.
        btnBuy.Interactable = GameData.instance.Coin >= row.ConditionValue;
        lblPrice.Text = $"{(btnBuy.Interactable ? "" : TooDearColor)}{row.ConditionValue:N0}";
    }

    void OnClick_Select() => GameData.instance.CurCharacter = data!.ID;

    void OnClick_Buy() => EventBus.Dispatch(GameEventType.OnClick_CharacterBuyCoin, data);

    void OnClick_AD()
    {
        // The row is held in a local, since the list may give this cell another costume before the
        // video ends.
        var row = data!;
        UINavigationController.instance.PushPanel<PanelAdRewardVideo>(PanelType.REWARD_VIDEO)
            .Init(AnalyticHelper.RewardAdLocations.shop, Tip.NewCostume(row.ID), success => OnComplete_RewardVideo(row, success));
    }

    static void OnComplete_RewardVideo(Data row, bool success)
    {
        if (success)
            EventBus.Dispatch(GameEventType.OnCompleteAdForBuyingCharacter, row);
    }

    void OnGameEvent(GameEventType e, object param)
    {
        // The binding is made in OnWake, so an event can come before Set has given the cell a row.
        if (data is null)
            return;

        // The ownership test applies to both events. The costume just taken off is owned too, so
        // its cell redraws and loses its mark.
        if (e is GameEventType.OnAddCharacter or GameEventType.OnChangeCurCharacter && IsOwned(data))
            Set(data);
        else if (e == GameEventType.OnChangeCoin)
            SetBuyButton(data);
    }
}
