namespace Korvo.Engine;

/// <summary>The kinds of feedback that a vibrator gives.</summary>
public enum Haptic
{
    Default,
    Short,
    Light,
    Medium,
    Heavy,
    Selection,
    Success,
    Warning,
    Failure,
}
