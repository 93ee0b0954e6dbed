/// <summary>A panel that hands the player a costume; by default it must be answered, so the back key does not close it.</summary>
public abstract class PanelNewCostumeBase : PanelBase
{
    public Button btnClose = null!;
    public Label lblName = null!;

    public int characterID { get; private set; }

    /// <summary>Called once, when the player has taken the costume or given it up.</summary>
    protected Action? onEnd { get; private set; }

    public virtual void Set(int id, Action? onEnd = null)
    {
        (characterID, this.onEnd) = (id, onEnd);
        lblName.Text = Localization2.Get(TableCharacter.instance.GetName(id));
        SetThumbnail(id);
    }

    public override bool CanGoBack() => false;

    protected override void OnStart() => btnClose.onClick.Set(OnClick_Close);

    protected virtual void OnClick_Close() => Close();

    protected abstract void SetThumbnail(int id);
}
