namespace Korvo;

/// <summary>The one way to haptic feedback, behind the player's switch.</summary>
public static class VibrationControl
{
    public static bool enabled = true;

    static VibrationControl() => ProcessState.OnReset(() => enabled = true);

    public static void Vibrate(VibrationStyle style = VibrationStyle.DEFAULT)
    {
        if (enabled)
            Device.Current.PlayHaptic(HapticOf(style));
    }

    /// <summary>Stops a running vibration, also while the switch is off.</summary>
    public static void Cancel() => Device.Current.CancelHaptics();

    static Haptic HapticOf(VibrationStyle style) => style switch
    {
        VibrationStyle.VIBRATE => Haptic.Short,
        VibrationStyle.LIGHT => Haptic.Light,
        VibrationStyle.MEDIUM => Haptic.Medium,
        VibrationStyle.HEAVY => Haptic.Heavy,
        VibrationStyle.SELECTION => Haptic.Selection,
        VibrationStyle.SUCCESS => Haptic.Success,
        VibrationStyle.WARNING => Haptic.Warning,
        VibrationStyle.FAILURE => Haptic.Failure,
        _ => Haptic.Default,
    };
}
