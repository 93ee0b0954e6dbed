namespace Korvo.Engine;

/// <summary>The keys that mean something to the game.</summary>
public enum Key
{
    None,
    Space,
    Enter,
    Escape,
    Up,
    Down,
    Left,
    Right,
    W,
    S,
    Digit1,
    Digit2,
}

/// <summary>What an input event reports. A cancel ends a press without acting on it.</summary>
public enum InputKind
{
    KeyDown,
    KeyUp,
    KeyCancel,
    TouchDown,
    TouchMove,
    TouchUp,
    TouchCancel,

    /// <summary>The mouse moved with no button down.</summary>
    Hover,
    Wheel,
}

/// <summary>One thing the player did. The mouse is touch 0; positions are in <see cref="Screen"/> pixels.</summary>
/// <param name="Notches">How far the wheel turned; positive is away from the player.</param>
public readonly record struct InputEvent(InputKind Kind, Key Key = Key.None, int TouchId = 0, Vector2 Position = default, float Notches = 0);

/// <summary>A finger, or the mouse with its button down.</summary>
public readonly record struct Touch(int Id, Vector2 Position);
