using static Theme;

/// <summary>The pictures and living ornaments that the menus share.</summary>
public static class MenuArt
{
    /// <summary>A curtained stage of 480 by 560 units.</summary>
    public const string Alcove = Folder + "alcove";

    /// <summary>A festive night sky that fills the screen.</summary>
    public const string Gala = Folder + "gala";

    const string Folder = "Art/Menus/";
    const float RaysTurnSeconds = 40;

    /// <summary>The size of a chapter's thumbnail on a card.</summary>
    public static readonly Vector2 ChapterSize = new(720, 450);

    /// <summary>A picture at its own size.</summary>
    public static SpriteWidget Drawing(string path) =>
        Part("Drawing", new SpriteWidget { SpriteName = path, Size = Sprite.Load(path).Size });

    /// <summary>Slowly turning beams of light.</summary>
    public static SpriteWidget Rays(float size) =>
        Icon(Folder + "rays", size).With(new TweenAngle { to = -360, Duration = RaysTurnSeconds, Style = TweenStyle.Loop });

    /// <summary>A round stand, with what is shown on it placed from the middle of its top.</summary>
    public static Widget Podium(float scale, params ReadOnlySpan<SceneElement?> shown)
    {
        var podium = Space(0, 0, [Drawing(Folder + "podium").At(0, -30), .. shown]);
        podium.SceneObject.Scaled(scale);
        return podium;
    }

    /// <summary>The hero in whichever costume the player wears, standing on the object's position.</summary>
    public static SceneObject Hero(float zoom, Clip clip) => HeroContent.Showcase(zoom, clip).With(new WornCostume());

    /// <summary>The hero on a small podium.</summary>
    public static Widget Mascot(Clip? clip = null) => Space(
        400, 290,
        Podium(0.62f).At(0, -92),
        Hero(zoom: 1.15f, clip ?? MimoClips.Idle).At(0, -96));

    /// <summary>A picture with round corners in a dark frame, with more on top of it.</summary>
    public static TextureWidget Framed(Vector2 size, string? art = null, params ReadOnlySpan<SceneElement?> onTop)
    {
        const float Radius = 36;
        var picture = Picture(size.X, size.Y, Radius);
        picture.Texture = art is null ? null : Resources.Require<Texture>(art);
        var frame = Slab(size.X + Outline, size.Y + Outline, new Tone(Color.Clear, Color.Clear), Radius + Outline / 2);
        return picture.With([.. onTop, frame]);
    }

    /// <summary>The hero on a cliff, looking out at lands still to come; 1400 by 450 units.</summary>
    public static TextureWidget FarIsles(Clip clip, params ReadOnlySpan<SceneElement?> onTop) =>
        Framed(new(1400, 450), Folder + "far-isles", [Hero(zoom: 1, clip).At(-440, -112), .. onTop]);

    /// <summary>Confetti from both sides of the screen.</summary>
    public static SceneObject Poppers(int depth = ScreenEffects.Depth) => new(
        "Poppers",
        ScreenEffects.Confetti(aim: 70, depth: depth).At(-900, -60),
        ScreenEffects.Confetti(aim: 110, depth: depth).At(900, -60));
}
