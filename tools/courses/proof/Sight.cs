namespace Pebbo.Tools;

/// <summary>Checks that the camera of a run showed every hazard in time for the press that answers it.</summary>
/// <remarks>A press answers the nearest hazard ahead of the hero within <see cref="Reach"/>: an obstacle, an enemy,
/// the edge of a gap or the foot of a wall. Moving things stand where the course sets them going.</remarks>
public static class Sight
{
    /// <summary>How far ahead of the hero's front a press may answer a hazard: a full jump and some more.</summary>
    const float Reach = 2;

    /// <summary>A step up lower than this is ground that the hero runs up, not a wall.</summary>
    const float LowestWall = 0.02f;

    /// <param name="AtX">Where the course places it.</param>
    /// <param name="Box">Where it is while the hero is at an x.</param>
    record Hazard(string Name, float AtX, Func<float, Rect> Box);

    public static List<string> Unseen(Course course, StageRun run, int framesPerSecond = 60)
    {
        var hazards = HazardsOf(course);
        var lead = (int)MathF.Round(Fairness.Warning * framesPerSecond);
        List<string> unseen = [];
        foreach (var press in run.Made.Where(input => input.Down))
        {
            var front = run.HeroXs[press.Frame] + StageSet.HeroRadius;
            var answered = hazards
                .Select(hazard => (hazard, Near: hazard.Box(run.HeroXs[press.Frame]).Left))
                .Where(candidate => candidate.Near >= front && candidate.Near <= front + Reach)
                .OrderBy(candidate => candidate.Near)
                .Select(candidate => candidate.hazard)
                .FirstOrDefault();
            if (answered is null)
                continue;

            var seenSince = press.Frame;
            while (seenSince > 0 && Shows(run.Views[seenSince - 1], answered.Box(run.HeroXs[seenSince - 1])))
                seenSince--;
            if (press.Frame - seenSince < lead && seenSince > 0)
            {
                var seconds = (press.Frame - seenSince) / (float)framesPerSecond;
                unseen.Add(FormattableString.Invariant(
                    $"The {answered.Name} at {course.Describe(answered.AtX)} is in view {seconds:0.00} s before {press} that answers it, at {course.Describe(run.HeroXs[press.Frame])}; it needs {Fairness.Warning:0.0} s."));
            }
        }

        return unseen;
    }

    static bool Shows(Rect view, Rect box) => box.Left <= view.Right && box.Right >= view.Left && box.Intersects(view);

    static List<Hazard> HazardsOf(Course course)
    {
        List<Hazard> hazards = [];
        foreach (var thing in course.Things.Where(thing => thing.IsHazard))
        {
            var name = thing.Kind.ToString().ToLowerInvariant();
            hazards.Add(new Hazard(name, thing.At.X, heroX =>
            {
                var at = thing.Motion?.PlaceWith(heroX) ?? thing.At;
                return thing.Radius > 0
                    ? new Rect(at.X - thing.Radius, at.Y - thing.Radius, 2 * thing.Radius, 2 * thing.Radius)
                    : new Rect(at.X + thing.Body.X, at.Y + thing.Body.Y, thing.Body.Width, thing.Body.Height);
            }));
        }

        foreach (var (ground, next) in course.Grounds.Zip(course.Grounds.Skip(1)))
        {
            if (next.Left > ground.Right)
                hazards.Add(Still("gap", ground.Right, new Rect(ground.Right, ground.Top - 1, next.Left - ground.Right, 1)));
            else if (next.Top > ground.Top + LowestWall)
                hazards.Add(Still("wall", next.Left, Rect.FromSides(next.Left, ground.Top, next.Left + 0.01f, next.Top)));
        }

        return hazards;
    }

    static Hazard Still(string name, float x, Rect box) => new(name, x, _ => box);
}
