/// <summary>The look that all screens share, as builders for their templates. Sizes are in widget units.</summary>
/// <remarks>A builder answers the component that a panel wires, already on an object of its own.</remarks>
public static partial class Theme
{
    public const float Outline = 8;
    public const float ThinOutline = 6;

    /// <summary>The room between the members of a row or a column.</summary>
    public const float Spacing = 32;

    /// <summary>The room between the edge of the screen and what is pinned to it.</summary>
    public const float ScreenMargin = 36;

    public static readonly Color Ink = Color.Hex(0x4a2c2a);
    public static readonly Color SoftInk = Color.Hex(0x8a6550);
    public static readonly Color Shadow = Color.Hex(0x2b1620, 0.3f);
    public static readonly Color Shine = Color.White with { A = 0.7f };

    /// <summary>What lies over the game behind a card.</summary>
    public static readonly Color Veil = Color.Hex(0x2b1a33, 0.55f);

    /// <summary>The shipped typeface families for the scripts that the built-in one lacks.</summary>
    static readonly string[] ScriptFonts = ["NotoSansJP", "NotoSansKR", "NotoSansSC", "NotoSansTC", "NotoSansThai"];

    /// <summary>
    /// Registers the three font templates under "Fonts/", and each script's own under "Fonts/{family}/"; the scripts'
    /// families also draw what a label's own typeface lacks.
    /// </summary>
    public static void Register(Catalog catalog)
    {
        Font.FallbackFamilies = ScriptFonts;
        foreach (var family in (string[])["", .. ScriptFonts])
        {
            var folder = family == "" ? "Fonts" : $"Fonts/{family}";
            catalog
                .Add($"{folder}/Header", () => new SceneObject("Header", new Font(FontWeight.ExtraBold, family)))
                .Add($"{folder}/Normal", () => new SceneObject("Normal", new Font(FontWeight.Bold, family)))
                .Add($"{folder}/Number", () => new SceneObject("Number", new Font(FontWeight.ExtraBold, family)));
        }
    }

    /// <summary>Puts a component on a new object, with more components and children, and answers it.</summary>
    public static T Part<T>(string name, T component, params ReadOnlySpan<SceneElement?> parts) where T : Component
    {
        new SceneObject(name, component).With(parts);
        return component;
    }

    /// <summary>An outlined shape in a tone; the corners are fully round unless a radius is given.</summary>
    public static Box Slab(float width, float height, Tone tone, float radius = float.MaxValue, float lip = 0) =>
        Part("Slab", new Box
        {
            Size = new(width, height),
            Radius = radius,
            Fill = tone.Face,
            Lip = lip,
            LipColor = tone.Shade,
            OutlineWidth = height < 100 ? ThinOutline : Outline,
            OutlineColor = Ink,
        });

    /// <summary>A sprite whose longer side is <paramref name="size"/>.</summary>
    public static SpriteWidget Icon(string path, float size = 96) =>
        Part("Icon", new SpriteWidget { SpriteName = path, Size = new(size), KeepAspect = true });

    /// <summary>A place for a picture that is set later.</summary>
    public static TextureWidget Picture(float width, float height, float radius = 0) =>
        Part("Picture", new TextureWidget { Size = new(width, height), Radius = radius });

    /// <summary>A sheet over the whole screen that stops touches and keys.</summary>
    public static Button Backdrop(Color color) =>
        Part("Backdrop", new Button(), new Box { Size = WidgetRoot.Size, Fill = color }, new TouchArea());

    static Box Shadowed(Box box, float drop, float blur = 0)
    {
        (box.ShadowColor, box.ShadowOffset, box.ShadowBlur) = (Shadow, new Vector2(0, -drop), blur);
        return box;
    }
}
