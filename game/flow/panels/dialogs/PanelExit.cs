/// <summary>Asks whether to quit the game.</summary>
public sealed class PanelExit : PanelBase
{
    public Button btnYes = null!;
    public Button btnNo = null!;

    public override void GoBack() => OnClick_No();

    protected override void OnAwake()
    {
        btnYes.onClick.Set(OnClick_Yes);
        btnNo.onClick.Set(OnClick_No);
    }

    /// <summary>
    /// The pause dispatched here is released only by OnClick_No, which the back key also runs; a
    /// yes quits with the game still held.
    /// </summary>
    protected override void OnStart() => EventBus.Dispatch(GameEventType.GamePause);

    static void OnClick_Yes() => App.Quit();

    void OnClick_No()
    {
        Close();
        EventBus.Dispatch(GameEventType.GamePauseRelease);
    }
}
