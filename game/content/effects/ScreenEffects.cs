/// <summary>Celebration for the screens, in widget units. Each goes off whenever its object is switched on.</summary>
public static class ScreenEffects
{
    /// <summary>In front of the cards of a screen.</summary>
    public const int Depth = 60;

    /// <summary>Behind the cards of a screen, for confetti that must not hide their words.</summary>
    public const int BehindCards = -1;

    static readonly Color[] Paper =
        [Color.Hex(0xf2604f), Color.Hex(0xffd24a), Color.Hex(0x8fd650), Color.Hex(0x5db9f2), Color.Hex(0xff9db8), Color.White];

    static readonly Curve LateFade = new((0.75f, 1), (1, 0));

    /// <summary>One shot of a party popper, aimed in degrees counter-clockwise from the right.</summary>
    public static SceneObject Confetti(float aim = 90, float spread = 70, int count = 40, int depth = Depth)
    {
        var paper = Scraps(depth);
        paper.Burst = paper.MaxParticles = count;
        paper.Direction = (aim - spread / 2, aim + spread / 2);
        paper.Speed = (700, 2300);
        paper.Lifetime = (1.3f, 1.9f);
        return new SceneObject("Confetti", paper);
    }

    /// <summary>Confetti that keeps falling from a line as wide as the screen; put it just above the top edge.</summary>
    public static SceneObject ConfettiRain(int depth = Depth)
    {
        var paper = Scraps(depth);
        paper.Looping = true;
        paper.Rate = 22;
        paper.MaxParticles = 100;
        paper.ShapeBox = new Vector2(1920, 0);
        paper.Direction = (200, 340);
        paper.Speed = (100, 500);
        paper.Lifetime = (3, 4.2f);
        return new SceneObject("ConfettiRain", paper);
    }

    /// <summary>Glints that keep twinkling within a circle.</summary>
    public static SceneObject Sparkles(float radius = 260, int depth = Depth)
    {
        var glints = EffectArt.Glints(count: 0, speed: (0, 40), size: (36, 76), EffectArt.Golds);
        glints.Looping = true;
        glints.Rate = 9;
        glints.ShapeRadius = radius;
        return OnScreen("Sparkles", glints, depth);
    }

    /// <summary>One ring of stars that flies out about this far.</summary>
    public static SceneObject StarBurst(float radius = 300, int depth = Depth)
    {
        var stars = EffectArt.Scatter("star", 12, direction: (0, 360), speed: (radius * 2.4f, radius * 3.6f), size: (50, 84));
        stars.Gravity = radius;
        stars.Lifetime = (0.6f, 0.85f);
        return OnScreen("StarBurst", stars, depth);
    }

    static SceneObject OnScreen(string name, ParticleEmitter emitter, int depth)
    {
        emitter.SortingOrder = depth;
        emitter.PlaysOnWake = true;
        return new SceneObject(name, emitter);
    }

    static ParticleEmitter Scraps(int depth) => new()
    {
        Sprite = EffectArt.Load("confetti"),
        SortingOrder = depth,
        PlaysOnWake = true,
        Drag = 2.6f,
        Gravity = 750,
        Size = (28, 44),
        Angle = (0, 360),
        Spin = (-320, 320),
        Tumbles = true,
        Colors = Paper,
        AlphaOverLife = LateFade,
    };
}
