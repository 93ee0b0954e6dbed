using System.Globalization;

/// <summary>One stage on a chapter's page: its number and best crystals, or a lock.</summary>
public sealed class StageSelectBTN : Component
{
    public SceneObject stateLock = null!;

    /// <summary>Holds the button, so a locked stage has nothing to press.</summary>
    public SceneObject stateNormal = null!;

    public FatButton btnSelect = null!;
    public Label lblStageNumber = null!;
    public DotGauge glimmetCount = null!;

    public TableStage.Data data { get; private set; } = null!;

    /// <param name="isMain">Whether this is the page's main button.</param>
    public void Set(TableStage.Data row, bool isMain = false)
    {
        data = row;
        btnSelect.SetMain(isMain);
        SetState();
    }

    public bool IsUnlocked() => GameData.instance.IsUnlockedStage(data.Stage);

    protected override void OnWake() => btnSelect.onClick.Set(OnClick_Select);

    void SetState()
    {
        (stateLock.Active, stateNormal.Active) = (!IsUnlocked(), IsUnlocked());
        if (!IsUnlocked())
            return;

        SetStageNumber(data.Stage);
        glimmetCount.Set(GameData.instance.GetGlimmetCount(data.Stage), moving: false);
    }

    void SetStageNumber(int stage) => lblStageNumber.Text = stage.ToString(CultureInfo.InvariantCulture);

    void OnClick_Select() => EventBus.Dispatch(GameEventType.OnClick_StageSelect, data);
}
