using static Theme;

/// <summary>One of the two control buttons, as the lessons picture it.</summary>
public sealed record MoveButton(string IconPath, Tone Tone, Key[] Keys)
{
    public static MoveButton Jump { get; } = new(Icons.Jump, Tone.Accent, RunScreens.JumpKeys);

    public static MoveButton Roll { get; } = new(Icons.Roll, Tone.Sky, RunScreens.RollKeys);

    /// <summary>A small likeness that takes no touches.</summary>
    public Box Likeness() => Slab(112, 72, Tone, radius: 30, lip: 9).With(Icon(IconPath, 52).At(0, 4));

    /// <summary>The button, and the keys that press it.</summary>
    public Lineup Legend() =>
        Row([Likeness(), Body("@LR.tutorial.or", width: 84, size: 32).Tinted(SoftInk), .. Keys.Select(Cap)]).Spaced(10);

    static Box Cap(Key key) => key switch
    {
        Key.Space => KeyCap("@LR.key.space", 150),
        Key.Up or Key.Down => KeyCap("").With(Icon("Art/Tutorial/arrow", 30).SceneObject.Scaled(1, key == Key.Up ? 1 : -1).At(0, 4)),
        _ => KeyCap($"{key}"),
    };
}
