/// <summary>Adds a costume to those the player owns, shows it off and offers to put it on.</summary>
public sealed class PanelNewCostumePurchased : PanelNewCostumeBase
{
    public Button btnSelect = null!;

    /// <summary>What the costume stands on.</summary>
    public Transform pivot = null!;

    /// <summary>The costume is the player's already, so the back key closes the panel as its cross does.</summary>
    public override bool CanGoBack() => true;

    public override void GoBack() => OnClick_Close();

    protected override void OnStart()
    {
        base.OnStart();
        GameData.instance.AddCharacter(characterID);
        onClose.Set(() => EventBus.Dispatch(GameEventType.OnCloseNewCostumePurchased));
        btnSelect.onClick.Set(OnClick_Select);
    }

    protected override void SetThumbnail(int id) => Costume.PutOn(pivot, id).SetLayer(Layers.UI);

    protected override void OnClick_Close()
    {
        onEnd?.Invoke();
        base.OnClick_Close();
    }

    void OnClick_Select()
    {
        onEnd?.Invoke();
        GameData.instance.CurCharacter = characterID;
        Close();
    }
}
