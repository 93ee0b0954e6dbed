public sealed partial class GameData
{
    /// <summary>
    /// Null until Init_Setting has run, so no toggle or getter may be called before Init.
    /// </summary>
    SafeBool useSFX = null!, useBGM = null!, useVibrate = null!, useSwapControl = null!;

    public bool IsSwapControl() => useSwapControl.Get();

    public void ToggleSFX()
    {
        // The toggle has to come first: the Get below and the one in UpdateSound must see the new
        // state.
        AudioUtil.useSFX = useSFX.Toggle();
        SetData(BindingDataType.SETTING_USE_SFX, useSFX.Get());
        UpdateSound();
    }

    public void ToggleBGM()
    {
        AudioUtil.useBGM = useBGM.Toggle();
        SetData(BindingDataType.SETTING_USE_BGM, useBGM.Get());
        UpdateSound();
    }

    public void ToggleVibrate()
    {
        SetData(BindingDataType.SETTING_USE_VIBRATE, useVibrate.Toggle());
        VibrationControl.enabled = useVibrate.Get();
    }

    public void ToggleSwapControl() => SetData(BindingDataType.SETTING_USE_SWAP_CONTROL, useSwapControl.Toggle());

    /// <summary>
    /// Switching sound off only sets the category's volume to 0; nothing is stopped or paused, so
    /// music that is playing goes on unheard.
    /// </summary>
    public void UpdateSound()
    {
        Audio.SetCategoryVolume(Sounds.Effects, useSFX.Get() ? 1 : 0);
        Audio.SetCategoryVolume(Sounds.Music, useBGM.Get() ? 1 : 0);
    }

    /// <summary>
    /// Leaves the settings and volumes as they are, so a category switched off stays silent after
    /// UnpauseSound.
    /// </summary>
    public void PauseSound()
    {
        Audio.PauseCategory(Sounds.Music);
        Audio.PauseCategory(Sounds.Effects);
    }

    public void UnpauseSound()
    {
        Audio.ResumeCategory(Sounds.Music);
        Audio.ResumeCategory(Sounds.Effects);
    }

    void Init_Setting()
    {
        // All four settings start as on. Each is published here under the key that its toggle
        // later updates through SetData.
        useSFX = Published(BindingDataType.SETTING_USE_SFX, Stored("_USE_SFX", true));
        useBGM = Published(BindingDataType.SETTING_USE_BGM, Stored("_USE_BGM", true));
        useVibrate = Published(BindingDataType.SETTING_USE_VIBRATE, Stored("_USE_VIBRATE", true));
        useSwapControl = Published(BindingDataType.SETTING_USE_SWAP_CONTROL, Stored("_USE_SWAP_CONTROL", true));
        AudioUtil.useSFX = useSFX.Get();
        AudioUtil.useBGM = useBGM.Get();
        VibrationControl.enabled = useVibrate.Get();
    }
}
