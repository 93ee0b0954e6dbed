/// <summary>The pictures, curves and kinds of particle that the effects are made of.</summary>
static class EffectArt
{
    /// <summary>No effect may hide the hero from the player.</summary>
    public const int BehindHero = MimoRig.SortingOrder - 1;

    public static readonly Curve FadeOut = new((0.4f, 1), (1, 0));
    public static readonly Curve Spread = new((0, 0.25f), (1, 1, Ease.OutCubic));
    public static readonly Curve SwellAndShrink = new((0, 0.4f), (0.2f, 1, Ease.OutQuad), (1, 0, Ease.InQuad));

    public static readonly Color[] Golds = [Color.White, Color.Hex(0xfff3b0), Color.Hex(0xffd24a)];
    public static readonly Color[] Cyans = [Color.White, Color.Hex(0xb0f6fb), Color.Hex(0x6fe8f5)];

    public static Sprite Streak => Load("streak");

    public static Sprite Ring => Load("ring");

    public static Sprite Load(string name) => Sprite.Load("Art/Effects/" + name);

    /// <summary>Soft puffs that slow down and shrink away.</summary>
    public static ParticleEmitter Dust(int count, FloatSpan direction, FloatSpan speed, FloatSpan size) => new()
    {
        Sprite = Load("puff"),
        SortingOrder = BehindHero,
        Burst = count,
        Lifetime = (0.3f, 0.45f),
        Direction = direction,
        Speed = speed,
        Drag = 6,
        Gravity = -0.5f,
        Size = size,
        Angle = (-30, 30),
        Spin = (-60, 60),
        SizeOverLife = SwellAndShrink,
    };

    /// <summary>Things that are flung out spinning and fall.</summary>
    public static ParticleEmitter Scatter(string art, int count, FloatSpan direction, FloatSpan speed, FloatSpan size) => new()
    {
        Sprite = Load(art),
        SortingOrder = BehindHero,
        Burst = count,
        Lifetime = (0.45f, 0.6f),
        Direction = direction,
        Speed = speed,
        Drag = 3,
        Gravity = 4,
        Size = size,
        Angle = (0, 360),
        Spin = (-400, 400),
        SizeOverLife = SwellAndShrink,
    };

    /// <summary>One picture that grows from the middle and fades.</summary>
    public static ParticleEmitter Flash(string art, float size, float seconds, Color? color = null) => new()
    {
        Sprite = Load(art),
        SortingOrder = BehindHero,
        Burst = 1,
        Lifetime = seconds,
        Size = size,
        Colors = [color ?? Color.White],
        SizeOverLife = Spread,
        AlphaOverLife = FadeOut,
    };

    /// <summary>Four-pointed glints that drift apart.</summary>
    public static ParticleEmitter Glints(int count, FloatSpan speed, FloatSpan size, Color[] colors) => new()
    {
        Sprite = Load("spark"),
        SortingOrder = BehindHero,
        Burst = count,
        Lifetime = (0.45f, 0.75f),
        Speed = speed,
        Drag = 5,
        Size = size,
        Colors = colors,
        SizeOverLife = SwellAndShrink,
    };
}
