namespace Korvo;

/// <summary>The kinds of haptic feedback that a game can ask for.</summary>
public enum VibrationStyle
{
    DEFAULT,
    VIBRATE,
    LIGHT,
    MEDIUM,
    HEAVY,
    SELECTION,
    SUCCESS,
    WARNING,
    FAILURE,
}
