public static partial class Theme
{
    const float ButtonHeight = 132;

    /// <summary>How far down from the top of the screen the round buttons reach that a screen pins to its top corners.</summary>
    public const float TopButtonsReach = ScreenMargin + ButtonHeight;
    const float ButtonLip = 20;

    static readonly Vector2 SwitchSize = new(164, 84);

    /// <summary>The one button of a screen that is in the accent colour, and that Enter presses.</summary>
    public static FatButton MainButton(string text, string? icon = null, float width = 400, float height = ButtonHeight) =>
        TextButton(text, Tone.Accent, icon, width, height).PressedBy(Key.Enter);

    public static FatButton PlainButton(string text, string? icon = null, float width = 400, float height = ButtonHeight) =>
        TextButton(text, Tone.Plain, icon, width, height);

    /// <summary>A button with words in any tone; <see cref="FatButton.label"/> is the words.</summary>
    public static FatButton TextButton(
        string text, Tone tone, string? icon = null, float width = 400, float height = ButtonHeight)
    {
        var (iconSize, gap) = icon is null ? (0, 0) : (height * 0.62f, height * 0.08f);
        var (size, room) = (height * 0.39f, width - height * 0.46f - iconSize - gap);
        var label = tone.TakesDarkText ? Body(text, room, size: size) : Outlined(text, size, room);
        (label.Font, label.MaxLines, label.LineSpacing, label.Size) = (Font.Header, 0, 1.1f, new Vector2(room, size * 1.6f));
        var picture = icon is null ? null : Icon(icon, iconSize).At(height * 0.17f + (iconSize - width) / 2, 0);
        var button = SlabButton(width, height, tone, height * 0.36f, picture, label.At((iconSize + gap) / 2, 0));
        button.label = label;
        return button;
    }

    public static FatButton IconButton(string icon, float size = ButtonHeight, Tone? tone = null) =>
        SlabButton(size, size, tone ?? Tone.Plain, size * 0.36f, Icon(icon, size * 0.66f));

    public static FatButton RoundButton(string icon, float size = ButtonHeight, Tone? tone = null) =>
        SlabButton(size, size, tone ?? Tone.Plain, size / 2, Icon(icon, size * 0.6f));

    /// <summary>The cross for a card's top right corner; see <see cref="ThemeExtensions.WithCorner"/>.</summary>
    public static FatButton CloseButton() => RoundButton(Icons.Close, 112, Tone.Coral);

    /// <summary>A silent button to hold while running, with a generous reach and its key shown on its lower edge.</summary>
    public static FatButton ControlButton(string icon, Tone tone, string keyName, params Key[] keys)
    {
        var button = SlabButton(300, 168, tone, 72, Icon(icon, 112).At(0, 6)).PressedBy(keys);
        button.sound = null;
        button.Require<TouchArea>().Margin = 70;
        return button.With(KeyCap(keyName, keyName.Length > 1 ? 150 : 60).At(0, -80));
    }

    /// <summary>A button of any shape around any content.</summary>
    public static FatButton SlabButton(
        float width, float height, Tone tone, float radius, params ReadOnlySpan<SceneElement?> content)
    {
        var lip = MathF.Min(ButtonLip, height * 0.15f);
        var face = Shadowed(Slab(width, height, tone, radius, lip), drop: 8).Named("Face");
        face.Gleam = Shine;
        var front = Part("Content", new Widget(), content).At(0, lip * 0.4f);
        var button = new FatButton { tone = tone, face = face, content = front };
        return Part("Button", button, new Widget { Size = face.Size }, new TouchArea { Margin = 6 }, face.With(front));
    }

    /// <summary>A switch with its own value.</summary>
    public static Toggle Switch()
    {
        var toggle = new Toggle { shownWhenOn = SwitchPicture(true), shownWhenOff = SwitchPicture(false) };
        SwitchButton(toggle.shownWhenOn, toggle.shownWhenOff).With(toggle);
        return toggle;
    }

    /// <summary>The touchable, clicking part of a switch, for a component that swaps the two pictures itself.</summary>
    public static Button SwitchButton(params ReadOnlySpan<SceneElement?> parts)
    {
        var button = new Button { onClick = { () => AudioUtil.PlaySFX(Sounds.Toggle) } };
        return Part("Switch", button, new Widget { Size = SwitchSize }, new TouchArea { Margin = 12 }).With(parts);
    }

    /// <summary>One look of a switch: the knob's side and the tick tell it as well as the colour.</summary>
    public static SceneObject SwitchPicture(bool on)
    {
        var side = (SwitchSize.X - SwitchSize.Y) / 2 * (on ? 1 : -1);
        var knob = Shadowed(Slab(92, 92, Tone.Cream, lip: 12), drop: 4).At(side, 2);
        var mark = Icon(on ? Icons.Check : Icons.Close, on ? 54 : 44).At(-side, -2);
        mark.Alpha = on ? 1 : 0.55f;
        return Slab(SwitchSize.X, SwitchSize.Y - 8, on ? Tone.Accent : Tone.Stone, lip: -10)
            .Named(on ? "On" : "Off").With(mark, knob).SceneObject;
    }

    /// <summary>A bar that fills from the left; a thumb rides on the end of the filling.</summary>
    public static ProgressBar Bar(float width, float height = 48, Tone? tone = null, Component? thumb = null)
    {
        var colours = tone ?? Tone.Accent;
        var filling = Part("Filling", new Box
        {
            Size = new Vector2(width, height) - new Vector2(ThinOutline * 2),
            Radius = height / 2,
            Fill = colours.Face,
            Lip = height * 0.2f,
            LipColor = colours.Shade,
        });
        var track = Shadowed(Slab(width, height, Tone.Earth, lip: -height * 0.22f), drop: 4).Named("Bar");
        var bar = new ProgressBar { background = track, foreground = filling, thumb = thumb?.Transform.Root };
        bar.ShortestFill = filling.Size.Y / filling.Size.X;
        track.With(bar, filling, thumb);
        return bar;
    }

    /// <summary>One mark of a row that shows a page or a step.</summary>
    public static Box Dot(bool lit, float size = 36) => Slab(size, size, lit ? Tone.Gold : Tone.Sand, lip: lit ? 7 : -7);

    static ScrollBar Grip(float height)
    {
        var track = Well(26, height).With(new TouchArea { Margin = 16 });
        var grip = Slab(36, height, Tone.Gold, lip: 12).With(new TouchArea());
        grip.OutlineWidth = ThinOutline;
        return Part("ScrollBar", new ScrollBar { Axis = Axis.Vertical, background = track, foreground = grip }, track, grip);
    }
}
