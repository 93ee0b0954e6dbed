/// <summary>A panel with the switches for music, sound and vibration, which show and flip the stored settings.</summary>
public abstract class PanelSwitchesBase : PanelBase
{
    public CustomToggle toggleBgm = null!;
    public CustomToggle toggleSfx = null!;
    public CustomToggle toggleVibe = null!;

    protected override void OnAwake()
    {
        toggleBgm.onClick = OnClick_Bgm;
        toggleSfx.onClick = OnClick_Sfx;
        toggleVibe.onClick = OnClick_Vibe;
        if (!DeviceUtil.CanVibrate())
            Withdraw(toggleVibe.Transform.Parent!);
    }

    /// <summary>Hides a control that would do nothing here, and closes the gap that it leaves in its line.</summary>
    protected static void Withdraw(Transform control)
    {
        control.SceneObject.Active = false;
        control.Parent?.SceneObject.Find<Lineup>()?.Arrange(closeGaps: true);
    }

    protected override void BeforeShow(bool visible)
    {
        base.BeforeShow(visible);
        SetUI();
    }

    protected virtual void SetUI()
    {
        toggleBgm.On = IsOn(BindingDataType.SETTING_USE_BGM);
        toggleSfx.On = IsOn(BindingDataType.SETTING_USE_SFX);
        toggleVibe.On = IsOn(BindingDataType.SETTING_USE_VIBRATE);
    }

    static bool IsOn(string dataKey) => GameData.instance.GetData(dataKey)?.Value is true;

    static void OnClick_Bgm(bool on) => GameData.instance.ToggleBGM();

    static void OnClick_Sfx(bool on) => GameData.instance.ToggleSFX();

    static void OnClick_Vibe(bool on) => GameData.instance.ToggleVibrate();
}
