/// <summary>Offers a costume that crystals have earned: the first one as a gift, every later one for a video.</summary>
public sealed class PanelNewCostume : PanelNewCostumeBase
{
    public Button btnAd = null!;
    public Button btnReceive = null!;
    public TextureWidget thumbnail = null!;
    public SceneObject modeReceive = null!;
    public SceneObject modeAds = null!;

    public override void Set(int id, Action? onEnd = null)
    {
        base.Set(id, onEnd);
        // The same answer drives both pairs, so the gift's controls and the video's never show
        // together.
        var isGift = GameData.instance.IsFirstRewardCostume();
        btnReceive.SceneObject.Active = modeReceive.Active = isGift;
        btnAd.SceneObject.Active = modeAds.Active = !isGift;
    }

    protected override void OnStart()
    {
        base.OnStart();
        btnAd.onClick.Set(OnClick_AD);
        btnReceive.onClick.Set(OnClick_Receive);
    }

    protected override void SetThumbnail(int id) => thumbnail.Texture = Resources.Require<Texture>(Costume.ThumbnailPath(id));

    protected override void OnClick_Close()
    {
        onEnd?.Invoke();
        // Set before the base closes the panel, so that the refusal is dispatched by the closing
        // itself, after onEnd has run.
        onClose.Set(() => EventBus.Dispatch(GameEventType.OnNoReceiveCharacter));
        base.OnClick_Close();
    }

    void OnClick_AD() =>
        RewardAdPlayer.instance.Play(AnalyticHelper.RewardAdLocations.costume, Tip.NewCostume(characterID), OnComplete_RewardVideo);

    void OnComplete_RewardVideo(bool success)
    {
        // A video that fails or is cut short leaves the panel open, to try again or to close.
        if (success)
            OnClick_Receive();
    }

    void OnClick_Receive()
    {
        Close();
        if (GameData.instance.IsFirstRewardCostume())
            GameData.instance.SetFirstRewardCostume();
        // onEnd is handed on and not called here; the next panel calls it when the player closes
        // it or puts the costume on. Calling it here too would run it twice.
        navigationController.PushPanel<PanelNewCostumePurchased>(PanelType.NEWCOSTUMEPURCHASED).Set(characterID, onEnd);
    }
}
