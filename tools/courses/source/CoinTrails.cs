namespace Pebbo.Tools;

/// <summary>Lays coins where the hero really flies, bounces included, so that a trail cannot lead the player astray.</summary>
static class CoinTrails
{
    public const float Spacing = 0.3f;

    /// <summary>From the hero's feet to the line of coins.</summary>
    const float Lift = 0.15f;

    /// <summary>The first and the last coin of a trail lie this far inside the flight.</summary>
    const float Inset = 0.24f;

    /// <summary>A coin of a trail gives way to anything that is nearer than this.</summary>
    const float Clearance = 0.23f;

    /// <exception cref="CourseException">A trail ends in a crash.</exception>
    public static List<Thing> Lay(Course course)
    {
        var model = new CourseModel(course);
        var coins = new List<Thing>();
        foreach (var trail in course.Trails)
        {
            foreach (var place in Space(Fly(trail, course, model)))
            {
                if (!course.Things.Concat(coins).Any(thing => Crowds(thing, place)))
                    coins.Add(new Thing(ThingKind.Coin, place));
            }
        }

        return coins;
    }

    static bool Crowds(Thing thing, Vector2 place)
    {
        var middle = thing.At + (thing.Kind == ThingKind.Bar ? default : thing.Body.Center);
        return Vector2.Distance(middle, place) < Clearance + (thing.Kind == ThingKind.Coin ? 0 : 0.08f);
    }

    static List<Vector2> Fly(Trail trail, Course course, CourseModel model)
    {
        var hero = new HeroModel(trail.Start.Y);
        var path = new List<Vector2> { trail.Start + Vector2.UnitY * Lift };
        var dives = trail.Dives.Select(CourseModel.FrameAt).ToList();
        var (first, flown) = (CourseModel.FrameAt(trail.Start.X), false);
        for (var frame = first; frame < model.Frames && !(flown && hero.IsOnGround); frame++)
        {
            var jump = trail.Jumps && frame < first + HeroModel.FullJumpFrames ? Buttons.Jump : Buttons.None;
            var x = CourseModel.XAfter(frame);
            if (!hero.Step(model[frame], jump | (dives.Contains(frame) ? Buttons.Roll : Buttons.None)))
                throw new CourseException(course.FileName, trail.Line, $"The coins lead into a crash, on {course.Describe(x)}.");
            if (trail.Jumps && frame == first && hero.Y <= trail.Start.Y)
                throw new CourseException(course.FileName, trail.Line, "The arc has nothing to take off from.");

            flown |= !hero.IsOnGround;
            path.Add(new Vector2(x, hero.Y + Lift));
        }

        return path;
    }

    /// <summary>Evenly spaced points of a path.</summary>
    static IEnumerable<Vector2> Space(List<Vector2> path)
    {
        var legs = path.Zip(path.Skip(1), (from, to) => (From: from, To: to, Length: Vector2.Distance(from, to))).ToList();
        var length = legs.Sum(leg => leg.Length) - 2 * Inset;
        var spacing = Math.Max(length / Math.Max(1, MathF.Round(length / Spacing)), Clearance);
        var (next, gone) = (Inset, 0f);
        foreach (var leg in legs)
        {
            for (; next <= gone + leg.Length && next < length + Inset + spacing / 2; next += spacing)
                yield return Vector2.Round(Vector2.Lerp(leg.From, leg.To, (next - gone) / leg.Length) * 100) / 100;
            gone += leg.Length;
        }
    }
}
