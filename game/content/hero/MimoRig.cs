/// <summary>The skeleton that every costume hangs on, and the paths by which clips find its joints.</summary>
public static class MimoRig
{
    public const int SortingOrder = 10;

    /// <summary>One art unit, in world units.</summary>
    public const float Unit = 1f / Sprite.PixelsPerUnit;

    /// <summary>The whole hero, pivoting on the ground.</summary>
    internal const string Figure = "Figure";

    /// <summary>The whole hero, pivoting on its middle.</summary>
    internal const string Middle = Figure + "/Middle";

    internal const string NearFoot = Middle + "/NearFoot";
    internal const string FarFoot = Middle + "/FarFoot";
    internal const string Torso = Middle + "/Torso";
    internal const string NearArm = Torso + "/NearArm";
    internal const string FarArm = Torso + "/FarArm";
    internal const string Back = Torso + "/Back";
    internal const string Face = Torso + "/Face";
    internal const string Eyes = Face + "/Eyes";
    internal const string Mouth = Face + "/Mouth";
    internal const string Hat = Torso + "/Hat";
    internal const string Top = Hat + "/Top";

    const float HatHeight = 50;

    /// <summary>In the order of the children of <see cref="Eyes"/>.</summary>
    internal enum Look { Open, Happy, Shut, Dizzy }

    /// <summary>In the order of the children of <see cref="Mouth"/>.</summary>
    internal enum Lips { Smile, Open, Round }

    /// <summary>A costume with its clips and trails, standing on its origin and facing right.</summary>
    public static SceneObject Template(Costume costume) => new(
        costume.Folder,
        HeroTrails.Run(),
        HeroTrails.Roll(),
        HeroTrails.RollStart(),
        new SceneObject(
            "Rig",
            new ClipPlayer(MimoClips.All) { PlaysOnWake = true, ResetsPose = true, BlendSeconds = 0.07f },
            Parts(costume)));

    /// <summary>The drawn parts at rest, from back to front.</summary>
    internal static SceneObject Parts(Costume costume)
    {
        var top = Joint("Top", costume.TopX, costume.TopY - HatHeight, Extra(Costume.Extra.Top, "top"));

        // It follows the hat, yet grows from behind the head.
        top.Transform.LocalPosition += new Vector3(0, 0, Unit);
        return Joint("Figure", 0, 0, Joint(
            "Middle", 0, 75,
            Joint("FarFoot", 26, -64, Own("foot")),
            Joint("NearFoot", -22, -64, Own("foot")),
            Joint(
                "Torso", 0, 0,
                Joint("Back", -52, -15, Extra(Costume.Extra.Back, "back")),
                Joint("FarArm", 59, -14, Own("arm")).Turned(55),
                Joint("Body", 0, 0, Own("body")),
                Joint(
                    "Face", 0, 0,
                    Joint("Eyes", 15, 0, Faces<Look>("eyes")),
                    Joint("Mouth", 16, -21, Faces<Lips>("mouth")),
                    Joint("Mask", 0, 0, Extra(Costume.Extra.Mask, "mask"))),
                Joint("Hat", 0, HatHeight, Extra(Costume.Extra.Hat, "hat"), top),
                Joint("NearArm", -52, -16, Own("arm")).Turned(-40))));

        SpriteRenderer Own(string part) => Picture(costume.ArtPath(part));

        SpriteRenderer? Extra(Costume.Extra extra, string part) => costume.Extras.HasFlag(extra) ? Own(part) : null;
    }

    internal static SpriteRenderer Picture(string path) => new() { Sprite = Sprite.Load(path), SortingOrder = SortingOrder };

    /// <summary>An object at a place in art units.</summary>
    internal static SceneObject Joint(string name, float x, float y, params ReadOnlySpan<SceneElement?> parts) =>
        new SceneObject(name, parts).At(x * Unit, y * Unit);

    static SceneElement[] Faces<T>(string feature) where T : struct, Enum =>
    [
        .. Enum.GetNames<T>().Select((name, index) =>
            new SceneObject(name, Picture($"Art/Mimo/Face/{feature}-{name.ToLowerInvariant()}")) { Active = index == 0 }),
    ];
}
