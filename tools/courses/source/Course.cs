namespace Pebbo.Tools;

/// <summary>A course as its source describes it, in world units.</summary>
/// <param name="FileName">Names the source in error messages.</param>
public sealed record Course(string FileName)
{
    public int Chapter { get; set; }

    /// <summary>What the course is about, in one line.</summary>
    public string Idea { get; set; } = "";

    /// <summary>From left to right; neighbours at one height are joined.</summary>
    public List<Ledge> Grounds { get; } = [];

    public List<Ledge> Blocks { get; } = [];

    public List<Thing> Things { get; } = [];

    public List<Trail> Trails { get; } = [];

    /// <summary>Where each stretch of ground or gap begins, and its line in the source.</summary>
    public List<(float X, int Line)> Stretches { get; } = [];

    public Thing Finish => Things.Single(thing => thing.Kind == ThingKind.Finish);

    public float Length => Grounds[^1].Right;

    /// <summary>The height of the ground at an x; null over a gap.</summary>
    public float? GroundAt(float x) => Grounds.FindLast(ground => ground.Holds(x))?.Top;

    public (float X, int Line) StretchAt(float x) => Stretches[Math.Max(0, Stretches.FindLastIndex(stretch => stretch.X <= x))];

    /// <summary>A place as the author knows it: the line of its stretch, and how far into that it lies.</summary>
    public string Describe(float x)
    {
        var (start, line) = StretchAt(x);
        return FormattableString.Invariant($"line {line} at {x - start:0.0}");
    }
}

/// <summary>Something to stand on.</summary>
public sealed record Ledge(float Left, float Right, float Top)
{
    public bool Holds(float x) => x >= Left && x <= Right;

    public float DistanceTo(float x) => Math.Max(0, Math.Max(Left - x, x - Right));
}

/// <summary>Coins along the flight of the hero, from a jump or a step off a ledge until it has landed.</summary>
/// <param name="Dives">The x at which roll is pressed on the way, in order.</param>
public sealed record Trail(int Line, Vector2 Start, bool Jumps, float[] Dives);
