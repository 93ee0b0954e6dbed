namespace Pebbo.Tools;

/// <summary>A course cut into one upright slice for each frame: the hero's x is known in advance, so only heights are left.</summary>
/// <remarks>With <see cref="HeroModel"/> it proposes routes and lays coins. It never judges: the game does.</remarks>
sealed class CourseModel
{
    public const float FrameSeconds = 1f / 60;

    public static readonly float Stride = HeroModel.RunSpeed * FrameSeconds;

    /// <summary>Two places of a running hero are a whole number of strides apart; after the run-in this is one of them.</summary>
    const float StartX = -0.025f;

    /// <summary>Hazards count as this much larger and crystals as this much smaller, for what the model gets wrong.</summary>
    const float Caution = 0.008f;

    /// <summary>How far beyond an edge the hero's probes find it.</summary>
    const float ProbeReach = 0.1f;

    const float Radius = StageSet.HeroRadius;

    readonly Slice[] slices;

    public CourseModel(Course course)
    {
        slices = new Slice[FrameAt(course.Length)];
        for (var frame = 0; frame < slices.Length; frame++)
            slices[frame] = Cut(course, frame);
        FinishFrame = FrameAt(course.Finish.At.X);
    }

    public int Frames => slices.Length;

    public int FinishFrame { get; }

    public Slice this[int frame] => slices[frame];

    public static float XAfter(int frame) => StartX + (frame + 1) * Stride;

    /// <summary>The frame that begins nearest to an x.</summary>
    public static int FrameAt(float x) => Math.Max(0, (int)MathF.Round((x - StartX) / Stride));

    static Slice Cut(Course course, int frame)
    {
        var x = XAfter(frame);
        var slice = new Slice();
        foreach (var ledge in course.Grounds.Concat(course.Blocks).Where(ledge => ledge.DistanceTo(x) <= ProbeReach))
        {
            var rest = ledge.Top - Radius + Chord(Radius, ledge.DistanceTo(x));
            slice.Surfaces.Add(new Surface(ledge.Top, rest, course.Blocks.Contains(ledge), IsBehind: x > ledge.Right));
        }

        var crystals = 0;
        foreach (var (id, thing) in course.Things.Index())
        {
            var at = thing.Motion?.PlaceWith(x) ?? thing.At;
            if (thing.IsHazard)
            {
                Add(slice.Hazards, thing.Body, at, Radius + thing.Radius + Caution, id);
                if (thing.WeakPoint is { } weakPoint)
                    Add(slice.WeakPoints, weakPoint, at, HeroModel.AttackRadius - Caution, id);
            }
            else if (thing.Kind == ThingKind.Crystal)
            {
                var bit = 1 << crystals++;
                Add(slice.Crystals, default, at, Radius + thing.Radius - Caution, bit);
                slice.CrystalsBehind |= x > at.X + Radius + thing.Radius ? bit : 0;
            }
            else if (thing.Worth > 0 && FrameAt(at.X) == frame)
            {
                Add(slice.Coins, default, at, Radius + thing.Radius, thing.Worth);
            }
        }

        return slice;

        void Add(List<Band> bands, Rect body, Vector2 at, float reach, int tag)
        {
            var across = Math.Max(0, Math.Abs(at.X - x) - body.Width / 2);
            if (across < reach)
                bands.Add(new Band(at.Y + body.Bottom, at.Y + body.Top, Chord(reach, across), tag));
        }
    }

    /// <summary>How far up a circle reaches at a distance from its middle.</summary>
    static float Chord(float radius, float across) =>
        across < radius ? MathF.Sqrt(radius * radius - across * across) : float.NegativeInfinity;
}

/// <summary>All that the hero can meet at one x.</summary>
sealed class Slice
{
    public List<Surface> Surfaces { get; } = [];

    /// <summary>Tagged with the number of their thing, as the weak points are.</summary>
    public List<Band> Hazards { get; } = [];

    public List<Band> WeakPoints { get; } = [];

    /// <summary>Tagged with their worth. Each coin is in one slice only.</summary>
    public List<Band> Coins { get; } = [];

    /// <summary>Tagged with a bit each.</summary>
    public List<Band> Crystals { get; } = [];

    /// <summary>The bits of the crystals that can no longer be reached.</summary>
    public int CrystalsBehind { get; set; }
}

/// <summary>The top of a floor or a block near the hero.</summary>
/// <param name="Rest">Where the feet come to rest on it: lower around a corner, and nowhere beyond that.</param>
readonly record struct Surface(float Top, float Rest, bool IsBlock, bool IsBehind);

/// <summary>The heights that a thing takes up, and how near to them the hero's axis must come to touch it.</summary>
readonly record struct Band(float Bottom, float Top, float Reach, int Tag)
{
    public bool Meets(float low, float high) => high >= Bottom - Reach && low <= Top + Reach;
}
