using System.Runtime.CompilerServices;

namespace Pebbo.Tools;

/// <summary>A route in the making: its hero, with a double for every way in which it could have been mistimed.</summary>
/// <remarks>A double that has come to the hero's very state again is let go. One that crashes ends the attempt.</remarks>
struct Attempt
{
    const int MostDoubles = 14;

    // A press is made for two coins but not for one.
    const int CoinScore = 2;
    const int PressCost = 3;
    const int MostWorth = 3;

    readonly int leeway;
    readonly bool needsCrystals;

    /// <summary>The hero as it was <see cref="leeway"/> frames ago, from where an early double sets out.</summary>
    HeroModel past;

    /// <summary>The same inputs at half the frame rate.</summary>
    HeroModel slow;

    Doubles doubles;
    int doubleCount;

    /// <summary>Two bits for the buttons of each of the last frames; the newest are the lowest.</summary>
    ulong history;

    Link? inputs;

    /// <param name="leeway">By how many frames any one input may come early or late.</param>
    /// <param name="needsCrystals">Whether the route takes every crystal; else it takes none.</param>
    public Attempt(float startY, int leeway, bool needsCrystals)
    {
        (this.leeway, this.needsCrystals) = (leeway, needsCrystals);
        Hero = past = slow = new HeroModel(startY);
    }

    public HeroModel Hero;

    public Buttons Held { get; private set; }

    /// <summary>Frames since the button was last pressed or released.</summary>
    public int JumpAge { get; private set; }

    public int RollAge { get; private set; }

    public int Score { get; private set; }

    public readonly int DoubleCount => doubleCount;

    public readonly Route ToRoute()
    {
        var made = new List<RouteInput>();
        for (var link = inputs; link is not null; link = link.Earlier)
            made.Insert(0, link.Input);
        return new Route(made);
    }

    /// <summary>Presses or releases a button for the coming frame, and answers whether that could as well have come early.</summary>
    public bool Toggle(Buttons button, int frame, CourseModel model)
    {
        if (doubleCount + 2 > MostDoubles)
            return false;

        var early = past;
        for (var ago = leeway; ago > 0; ago--)
        {
            if (!Survives(ref early, model[frame - ago], HeldAgo(ago) ^ button))
                return false;
        }

        doubles[doubleCount++] = new Double(early, Buttons.None, frame);
        doubles[doubleCount++] = new Double(Hero, button, frame + leeway);
        Held ^= button;
        var down = (Held & button) != 0;
        (JumpAge, RollAge) = button == Buttons.Jump ? (0, RollAge) : (JumpAge, 0);
        Score -= down ? PressCost : 0;

        // Half a stride short of the frame's start, so that rounding cannot put it off by a frame.
        var x = MathF.Round(CourseModel.XAfter(frame - 1) - CourseModel.Stride / 2, 3);
        inputs = new Link(new RouteInput(x, button, down), inputs);
        return true;
    }

    /// <summary>Runs a frame, and answers whether the hero and all its doubles came through it.</summary>
    public bool Step(int frame, CourseModel model)
    {
        var slice = model[frame];
        if (!Hero.Step(slice, Held) || (needsCrystals ? MissedCrystal(Hero, slice) : Hero.Crystals != 0))
            return false;
        if (frame % 2 == 1 && !Survives(ref slow, slice, Held, 2 * CourseModel.FrameSeconds))
            return false;

        for (var i = doubleCount - 1; i >= 0; i--)
        {
            ref var twin = ref doubles[i];
            if (!Survives(ref twin.Hero, slice, frame < twin.Until ? Held ^ twin.Late : Held))
                return false;
            if (frame >= twin.Until && twin.Hero == Hero)
                twin = doubles[--doubleCount];
        }

        foreach (var coin in slice.Coins)
            Score += Hero.Touches(coin) ? CoinScore * Math.Min(coin.Tag, MostWorth) : 0;
        history = history << 2 | (byte)Held;
        if (frame >= leeway)
            past.Step(model[frame - leeway], HeldAgo(leeway + 1));
        (JumpAge, RollAge) = (JumpAge + 1, RollAge + 1);
        return true;
    }

    readonly Buttons HeldAgo(int frames) => (Buttons)(history >> 2 * (frames - 1) & 3);

    static bool MissedCrystal(in HeroModel hero, Slice slice) => (slice.CrystalsBehind & ~hero.Crystals) != 0;

    /// <summary>Steps a double, which may take a crystal by accident but not miss one that the route is after.</summary>
    readonly bool Survives(ref HeroModel hero, Slice slice, Buttons buttons, float seconds = CourseModel.FrameSeconds)
    {
        var alive = hero.Step(slice, buttons, seconds);
        if (!needsCrystals)
            hero.Crystals = 0;
        return alive && !(needsCrystals && MissedCrystal(hero, slice));
    }

    /// <summary>A hero for whom one button changes late, at the frame <paramref name="Until"/>, or has changed early.</summary>
    record struct Double(HeroModel Hero, Buttons Late, int Until)
    {
        public HeroModel Hero = Hero;
    }

    [InlineArray(MostDoubles)]
    struct Doubles
    {
        Double first;
    }

    sealed record Link(RouteInput Input, Link? Earlier);
}
