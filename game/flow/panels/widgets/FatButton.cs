/// <summary>The button of the screens: it swells under the mouse, sinks when pressed, greys out and clicks.</summary>
public sealed class FatButton : Button
{
    const float HoverScale = 1.045f;
    const float HoverLight = 0.16f;
    const float PressedShade = 0.3f;
    const float SwellSeconds = 0.12f;

    /// <summary>The share of its lip by which a pressed button goes down.</summary>
    const float Travel = 0.65f;

    public Tone tone;

    /// <summary>The drawn shape; its colour is free for a tint or a pulse.</summary>
    public Box face = null!;

    public Widget content = null!;

    /// <summary>The words of a text button; a button of an icon alone has none.</summary>
    public Label? label;

    public string? sound = Sounds.Click;

    /// <summary>How far the face is down now.</summary>
    float sunk;

    /// <summary>Makes this the screen's main button, in the accent colour and pressed by Enter, or a plain one.</summary>
    public void SetMain(bool isMain)
    {
        tone = isMain ? Tone.Accent : Tone.Plain;
        Require<TouchArea>().keys = isMain ? [Key.Enter] : [];
        Paint();
    }

    public override void SetState(ButtonState state, bool immediate)
    {
        if (state == State)
            return;

        base.SetState(state, immediate);
        Paint();
        Sink(state == ButtonState.Pressed ? (face.Lip + sunk) * Travel : 0);
        var scale = new Vector3(new Vector2(state == ButtonState.Hover ? HoverScale : 1), 1);
        TweenScale.Begin(face.SceneObject, immediate ? 0 : SwellSeconds, scale).Ease = Ease.OutBack;
    }

    protected override void OnClicked()
    {
        if (sound is not null)
            AudioUtil.PlaySFX(sound);
        base.OnClicked();
    }

    void Paint()
    {
        face.LipColor = (State == ButtonState.Disabled ? Tone.Stone : tone).Shade;
        face.Fill = State switch
        {
            ButtonState.Hover => Color.Mix(tone.Face, Color.White, HoverLight),
            ButtonState.Pressed => Color.Mix(tone.Face, tone.Shade, PressedShade),
            ButtonState.Disabled => Tone.Stone.Face,
            _ => tone.Face,
        };
    }

    void Sink(float depth)
    {
        var step = depth - sunk;
        sunk = depth;
        face.Lip -= step;
        face.DrawRegion = new Rect(0, 0, 1, 1 - depth / face.Size.Y);
        content.Transform.LocalPosition -= Vector3.UnitY * step;
    }
}
