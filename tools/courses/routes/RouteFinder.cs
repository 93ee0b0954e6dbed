using System.Runtime.InteropServices;

namespace Pebbo.Tools;

/// <summary>Searches the model of a course for the route that forgives the most, and among those for the richest.</summary>
public sealed class RouteFinder(Course course)
{
    /// <summary>No hold is shorter than an ordinary tap of a key.</summary>
    const int ShortestHold = 6;

    /// <summary>Until here the hero is still catching up with its place in the view, which the model leaves out.</summary>
    const float FirstInputX = 4;

    readonly CourseModel model = new(course);
    readonly Dictionary<long, int> placeOfLikeness = [];
    List<Attempt> attempts = [], survivors = [];
    int leeway;

    /// <summary>The route with the greatest leeway; <paramref name="tightestX"/> is where one frame more was not to be had.</summary>
    /// <returns>Null when there is none with any leeway.</returns>
    public (Route Route, int Leeway)? Find(bool withCrystals, out float? tightestX)
    {
        tightestX = null;
        for (leeway = Fairness.WidestLeeway; leeway > 0; leeway--)
        {
            if (Search(withCrystals, out var reached) is { } route)
                return (route, leeway);
            tightestX = reached;
        }

        return null;
    }

    Route? Search(bool withCrystals, out float reached)
    {
        attempts = [new Attempt(course.Grounds[0].Top, leeway, withCrystals)];
        for (var frame = 0; frame < model.FinishFrame - 1; frame += 2)
        {
            reached = CourseModel.XAfter(frame);
            foreach (ref var attempt in CollectionsMarshal.AsSpan(attempts))
                Branch(attempt, frame);
            (attempts, survivors) = (survivors, attempts);
            survivors.Clear();
            placeOfLikeness.Clear();
            if (attempts.Count == 0)
                return null;
        }

        reached = course.Finish.At.X;
        var finished = attempts.FindAll(attempt => attempt.Held == Buttons.None);
        return finished.Count == 0 ? null : finished.MaxBy(attempt => attempt.Score).ToRoute();
    }

    /// <summary>Tries all that makes sense in this frame. Every jump is a full one, so its release is no choice.</summary>
    void Branch(Attempt attempt, int frame)
    {
        var (jumping, rolling) = ((attempt.Held & Buttons.Jump) != 0, (attempt.Held & Buttons.Roll) != 0);
        if (jumping && attempt.JumpAge >= HeroModel.FullJumpFrames + leeway && !attempt.Toggle(Buttons.Jump, frame, model))
            return;

        var rollIsFree = attempt.RollAge > leeway && attempt.RollAge >= ShortestHold;
        var rollIsSpent = rolling && rollIsFree && !attempt.Hero.IsRolling;
        if (!rollIsSpent)
            Try(attempt, Buttons.None, frame);
        if (CourseModel.XAfter(frame) < FirstInputX)
            return;

        // No player presses jump within a tap of pressing or letting go of roll.
        if (!jumping && attempt.JumpAge > leeway && attempt.RollAge >= ShortestHold && attempt.Hero.HeedsJump)
            Try(attempt, Buttons.Jump, frame);
        if (rollIsFree && (rolling ? rollIsSpent || attempt.Hero.IsOnGround : !attempt.Hero.IsRolling))
            Try(attempt, Buttons.Roll, frame);
    }

    /// <summary>Runs two frames, which is one at the lower frame rate, and keeps the better of two attempts that end alike.</summary>
    void Try(Attempt attempt, Buttons toggled, int frame)
    {
        if (toggled != Buttons.None && !attempt.Toggle(toggled, frame, model))
            return;
        if (!attempt.Step(frame, model) || !attempt.Step(frame + 1, model))
            return;

        var rollAge = Math.Min(attempt.RollAge, Math.Max(leeway + 1, ShortestHold));
        var likeness = attempt.Hero.Likeness | (long)rollAge << 48 | (long)attempt.DoubleCount << 54;
        if (placeOfLikeness.TryAdd(likeness, survivors.Count))
            survivors.Add(attempt);
        else if (attempt.Score > survivors[placeOfLikeness[likeness]].Score)
            survivors[placeOfLikeness[likeness]] = attempt;
    }
}
