public static partial class Theme
{
    const string RibbonTail = "Art/Theme/ribbon-tail";
    const string HeadingName = "Heading";
    const float RibbonHeight = 120;

    /// <summary>A title on a ribbon; as the first member of a card it lies across the card's top edge.</summary>
    public static Label Heading(string text, float width = 660)
    {
        var label = Outlined(text, 64, width - 70).At(0, 6);
        var band = Slab(width, RibbonHeight, Tone.Coral, radius: 30, lip: 18);
        band.Gleam = Shine;
        Part(HeadingName, new Widget { Size = new(width + 100, RibbonHeight) }, Tail(-1), Tail(1), Shadowed(band, 8), label);
        return label;

        SceneObject Tail(int side) => Icon(RibbonTail, 160).At(side * (width / 2 + 14), -32).SceneObject.Scaled(-side, 1);
    }

    /// <summary>Dark words for a card, which wrap over so many lines and shrink when they must.</summary>
    public static Label Body(string text, float width = 760, int lines = 1, float size = 46, Pivot alignment = Pivot.Center) =>
        Words(text, new Label
        {
            Size = new(width, size * 1.25f * lines),
            FontSize = size,
            Color = Ink,
            Alignment = alignment,
        });

    /// <summary>Dark words in the heavy font.</summary>
    public static Label Strong(string text, float width, float size)
    {
        var label = Body(text, width, size: size);
        label.Font = Font.Header;
        return label;
    }

    /// <summary>Small, quiet words for a card.</summary>
    public static Label Caption(string text, float width = 600, int lines = 1, Pivot alignment = Pivot.Center) =>
        Body(text, width, lines, 34, alignment).Tinted(SoftInk);

    /// <summary>Bold white words with a dark outline, which can be read on anything.</summary>
    public static Label Outlined(
        string text, float size = 56, float width = 600, Pivot alignment = Pivot.Center, int lines = 1) =>
        Words(text, new Label
        {
            Size = new(width, size * 1.25f * lines),
            Font = Font.Header,
            FontSize = size,
            MaxLines = lines,
            LineSpacing = 1.2f,
            Alignment = alignment,
            OutlineWidth = 2.5f + size * 0.07f,
            OutlineColor = Ink,
            ShadowOffset = new(0, -size * 0.06f),
        });

    public static Label Number(string text = "0", float size = 64, float width = 260, Pivot alignment = Pivot.Center)
    {
        var label = Outlined(text, size, width, alignment);
        label.Font = Font.Number;
        return label;
    }

    /// <summary>A number on a pill with an icon on its left end; it answers the number, whose parent is the pill.</summary>
    public static Label Counter(string icon, string text = "0", float width = 300)
    {
        var number = Number(text, 50, width - 124).At(32, 1);
        Shadowed(Slab(width, 80, Tone.Earth, lip: -12), 6).With(Icon(icon, 104).At(34 - width / 2, 2), number);
        return number;
    }

    /// <summary>A key of the keyboard, with its name on it.</summary>
    public static Box KeyCap(string name, float width = 60)
    {
        var cap = Slab(width, 54, Tone.Cream with { Shade = Tone.Sand.Shade }, radius: 15, lip: 10);
        cap.OutlineWidth = 5;
        var label = Body(name, width - 18, size: 26).At(0, 4);
        label.Font = Font.Header;
        return cap.With(label);
    }

    /// <summary>A text that begins with "@" is a key, and follows the language.</summary>
    static Label Words(string text, Label label)
    {
        label.Text = text;
        return Part("Text", label, text.StartsWith('@') ? new UILocalize2 { key = text } : null);
    }
}
