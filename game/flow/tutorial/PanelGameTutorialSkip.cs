/// <summary>Asks whether to skip the rest of the tutorial.</summary>
public sealed class PanelGameTutorialSkip : PanelBase
{
    public Button btnSkip = null!;
    public Button btnClose = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        btnSkip.onClick.Set(OnClick_Skip);
        btnClose.onClick.Set(() => Close());
    }

    void OnClick_Skip()
    {
        Close();
        EventBus.Dispatch(GameEventType.OnClick_TutorialSkip);
    }
}
