using System.Threading.Tasks;
using Task = System.Threading.Tasks.Task;

namespace Pebbo.Tools;

/// <summary>The outcome of proving one stage, as one row of the summary.</summary>
/// <param name="Window">The narrowest timing window found, in milliseconds; 0 when the clear route failed.</param>
/// <param name="Faults">Why the stage is not proved; none when it is.</param>
public sealed record ProofRow(string Name, float Seconds, int Inputs, int Coins, int Window, List<string> Faults)
{
    public bool Proved => Faults is [];

    public override string ToString() => FormattableString.Invariant(
        $"{Name,-26} {Seconds,3:0} s {Inputs,4} inputs {Coins,4} coins {Window,4} ms  ")
        + (Proved ? "proved" : "NOT PROVED\n" + string.Concat(Faults.Select(fault => $"    {fault}\n")).TrimEnd('\n'));
}

/// <summary>Proves a stage fair in the real game, by runs that workers play through keys alone.</summary>
public sealed class StageProof(CourseFile file, Func<RunOrder, Task<RunReport>> run)
{
    const float ShortestSeconds = 30, LongestSeconds = 75;

    /// <summary>How far from a crystal the hero may be as it takes it, in world units.</summary>
    const float CrystalReach = 0.5f;

    readonly List<string> faults = [];
    readonly Lock narrowing = new();
    Course course = null!;
    int stage, narrowest = Fairness.WidestLeeway;
    (int Input, int Shift, RunReport Report)? tightest;

    public async Task<ProofRow> Prove()
    {
        stage = file.Stage ?? throw new ArgumentException("The tutorial is not a stage.", nameof(file));
        try
        {
            course = file.Compile();
        }
        catch (CourseException mistake)
        {
            return new ProofRow(file.Name, 0, 0, 0, 0, [mistake.Message]);
        }

        foreach (var hazard in course.Things.Where(thing => thing.IsHazard && thing.At.X > course.Finish.At.X))
            faults.Add($"A {hazard.Kind.ToString().ToLowerInvariant()} stands past the goal, at {course.Describe(hazard.At.X)}.");
        if (!file.HasMapOf(course))
            faults.Add($"The committed map is not the one that the source gives: run \"courses write {stage}\".");

        var map = run(new RunOrder(stage, PlayKind.Map));
        var (crystals60, crystals30) = (run(new RunOrder(stage, PlayKind.Crystals)), run(new RunOrder(stage, PlayKind.Crystals, 30)));
        var clear = run(new RunOrder(stage, PlayKind.Clear));
        List<(PlayKind Kind, string What)> wrongs = [(PlayKind.Nothing, "Doing nothing")];
        if (stage >= Fairness.FirstDemandingStage)
        {
            wrongs.AddRange(
                (PlayKind.FastJumping, "Hammering jump quickly"), (PlayKind.SlowJumping, "Hammering jump slowly"), (PlayKind.Rolling, "Holding roll"));
        }

        var wrongRuns = wrongs.Select(wrong => (wrong.What, Run: run(new RunOrder(stage, wrong.Kind)))).ToList();

        faults.AddRange((await map).Faults);
        CheckCrystals(await crystals60, 60);
        CheckCrystals(await crystals30, 30);
        var reference = await clear;
        if (!reference.Cleared)
            faults.Add($"The clear route does not clear it: {Ending(reference)}.");
        else
        {
            faults.AddRange(reference.Faults);
            if (reference.Seconds is < ShortestSeconds or > LongestSeconds)
                faults.Add(FormattableString.Invariant($"It lasts {reference.Seconds:0.0} s, not {ShortestSeconds:0} to {LongestSeconds:0} s."));
            await Task.WhenAll(reference.Made.Select((_, input) => MeasureWindow(reference, input)));
            CheckWindow(reference);
        }

        foreach (var (what, wrong) in wrongRuns)
        {
            if ((await wrong).Cleared)
                faults.Add($"{what} clears it.");
        }

        var coins = crystals60.Result.Coins;
        var window = reference.Cleared ? Fairness.WindowOf(narrowest) : 0;
        return new ProofRow(file.Name, reference.Seconds, reference.Made.Length, coins, window, faults);
    }

    void CheckCrystals(RunReport report, int framesPerSecond)
    {
        if (!report.Cleared)
            faults.Add($"At {framesPerSecond} frames a second the crystal route does not clear it: {Ending(report)}.");
        else if (report.Crystals.Length != Fairness.CrystalCount)
        {
            var missed = course.Things.Where(thing => thing.Kind == ThingKind.Crystal)
                .Where(crystal => !report.Crystals.Any(x => Math.Abs(x - crystal.At.X) < CrystalReach))
                .Select(crystal => course.Describe(crystal.At.X));
            faults.Add($"At {framesPerSecond} frames a second the crystal route takes {report.Crystals.Length} of {Fairness.CrystalCount} "
                + $"crystals, and misses the one{(missed.Count() == 1 ? "" : "s")} at {string.Join(", ", missed)}.");
        }
    }

    /// <summary>Moves one input earlier and later, a frame further each time, until the stage is lost or the window is
    /// as wide as the narrowest found so far, beyond which this input cannot change the result.</summary>
    async Task MeasureWindow(RunReport reference, int input)
    {
        for (var leeway = 1; leeway <= narrowest; leeway++)
        {
            var shifts = await Task.WhenAll(Shifted(-leeway), Shifted(leeway));
            if (shifts.FirstOrDefault(shift => !shift.Report.Cleared) is ({ } lost, var shift))
            {
                lock (narrowing)
                {
                    if (leeway - 1 < narrowest)
                        (narrowest, tightest) = (leeway - 1, (input, shift, lost));
                }

                return;
            }
        }

        async Task<(RunReport Report, int Shift)> Shifted(int shift) =>
            (await run(new RunOrder(
                stage,
                PlayKind.Replay,
                Script: Shift(reference.Made, input, shift),
                Unmoved: reference.Made,
                MovedBy: reference.Made[input].Frame + Math.Max(0, shift))), shift);
    }

    void CheckWindow(RunReport reference)
    {
        if (Fairness.WindowOf(narrowest) >= Fairness.LeastWindow(course.Chapter) || tightest is not var (input, shift, lost))
            return;

        var made = reference.Made[input];
        faults.Add($"The window is {Fairness.WindowOf(narrowest)} ms, under {Fairness.LeastWindow(course.Chapter)} ms: "
            + $"{made} at {course.Describe(reference.HeroXs[input])} coming {Math.Abs(shift)} frames {(shift < 0 ? "early" : "late")}, "
            + $"and {Ending(lost)}.");
    }

    /// <summary>The inputs with one of them moved by some frames, though never past the neighbouring inputs of its key.</summary>
    public static TimedInput[] Shift(IReadOnlyList<TimedInput> inputs, int index, int frames)
    {
        var moved = inputs[index];
        var sameKey = inputs.Index().Where(other => other.Item.Key == moved.Key).Select(other => other.Index).ToList();
        var place = sameKey.IndexOf(index);
        var earliest = place > 0 ? inputs[sameKey[place - 1]].Frame : 0;
        var latest = place + 1 < sameKey.Count ? inputs[sameKey[place + 1]].Frame : int.MaxValue;
        var shifted = inputs.ToArray();
        shifted[index] = moved with { Frame = Math.Clamp(moved.Frame + frames, earliest, latest) };

        // A stable sort keeps a press ahead of its release when both fall in one frame.
        return [.. shifted.Index().OrderBy(entry => entry.Item.Frame).ThenBy(entry => entry.Index).Select(entry => entry.Item)];
    }

    string Ending(RunReport report) => report.Faults is [var broke, ..]
        ? broke
        : $"the hero is lost at {course.Describe(report.EndX)}";
}
