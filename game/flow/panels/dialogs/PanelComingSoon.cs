/// <summary>Takes the place of the new chapter after the last one.</summary>
public sealed class PanelComingSoon : PanelBase
{
    public Button btnClose = null!;

    protected override void OnAwake() => btnClose.onClick.Set(() => Close());
}
