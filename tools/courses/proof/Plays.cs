namespace Pebbo.Tools;

/// <summary>The ways of playing a stage that its proof tries.</summary>
public enum PlayKind
{
    /// <summary>The route that takes every crystal.</summary>
    Crystals,

    /// <summary>The route that just clears the stage, watched for what the camera shows.</summary>
    Clear,

    /// <summary>The inputs of a run of the clear route at the frames that they carry, one of them moved.</summary>
    Replay,

    Nothing,
    FastJumping,
    SlowJumping,
    Rolling,

    /// <summary>No run: the map is read and checked against the templates that it names.</summary>
    Map,
}

/// <summary>One run that a worker is asked for.</summary>
/// <param name="Script">The inputs of a replay.</param>
/// <param name="Unmoved">For a replay, the inputs of the run that it is a variation of.</param>
/// <param name="MovedBy">The frame by which the replay's inputs are those of <paramref name="Unmoved"/> again.</param>
public sealed record RunOrder(
    int Stage, PlayKind Kind, int FramesPerSecond = 60, TimedInput[]? Script = null, TimedInput[]? Unmoved = null, int MovedBy = 0);

/// <summary>What a worker answers about a run.</summary>
/// <param name="Crystals">Where the hero was as it took each crystal.</param>
/// <param name="Made">The inputs that the run made.</param>
/// <param name="HeroXs">Where the hero was at the frame of each input made.</param>
/// <param name="Faults">What is wrong with the map, or what the camera failed to show in time, in the course's words.</param>
public sealed record RunReport(
    bool Cleared, float Seconds, float EndX, int Coins, float[] Crystals, TimedInput[] Made, float[] HeroXs, string[] Faults);

/// <summary>Plays the runs that a proof orders.</summary>
public static class Plays
{
    /// <summary>A quick player, who taps jump as fast as a key allows.</summary>
    const int FastPressFrames = 6, FastRestFrames = 6;

    /// <summary>A slow one, who holds each jump long.</summary>
    const int SlowPressFrames = 12, SlowRestFrames = 24;

    public static RunReport Run(RunOrder order)
    {
        var (stage, fps) = (order.Stage, order.FramesPerSecond);
        if (order.Kind == PlayKind.Map)
            return new RunReport(true, 0, 0, 0, [], [], [], [.. MapRules.Broken(stage)]);

        var watch = order.Kind == PlayKind.Clear;
        var run = order.Kind switch
        {
            PlayKind.Crystals => StagePlay.Play(stage, fps, CourseFile.OfStage(stage).ReadRoutes().Crystals),
            PlayKind.Clear => StagePlay.Play(stage, fps, CourseFile.OfStage(stage).ReadRoutes().Clear, watch),
            PlayKind.Replay => Replay(order),
            PlayKind.Nothing => StagePlay.Play(stage, fps, (_, _) => []),
            PlayKind.FastJumping => StagePlay.Play(stage, fps, (frame, _) => Hammer(frame * 60 / fps, FastPressFrames, FastRestFrames)),
            PlayKind.SlowJumping => StagePlay.Play(stage, fps, (frame, _) => Hammer(frame * 60 / fps, SlowPressFrames, SlowRestFrames)),
            PlayKind.Rolling => StagePlay.Play(stage, fps, (frame, _) => frame == 0 ? [(Key.Down, true)] : []),
            _ => throw new ArgumentOutOfRangeException(nameof(order)),
        };

        var unseen = watch ? Sight.Unseen(CourseFile.OfStage(stage).Compile(), run) : [];
        if (run.LeavesViewSafely == false)
            unseen.Add("After the goal the hero falls or is hit before it has left the view.");
        return new RunReport(
            run.Cleared, run.Seconds(fps), run.EndX, run.Coins, [.. run.Crystals], [.. run.Made], [.. run.Made.Select(input => run.HeroXs[input.Frame])], [.. unseen]);
    }

    /// <summary>The fingerprints of the runs that replays vary, played by this worker, when they cleared the stage.</summary>
    static readonly Dictionary<string, ulong[]?> Unmoved = [];

    /// <summary>Replays a run with one input moved, and ends it once it is at one with the unmoved run again.</summary>
    static StageRun Replay(RunOrder order)
    {
        if (order.Unmoved is not { } unmoved)
            return StagePlay.Replay(order.Stage, order.Script ?? []);

        var key = $"{order.Stage}: {string.Join(' ', unmoved)}";
        if (!Unmoved.TryGetValue(key, out var theirs))
        {
            List<ulong> sums = [];
            Unmoved[key] = theirs = StagePlay.Replay(order.Stage, unmoved, sums).Cleared ? [.. sums] : null;
        }

        return StagePlay.Replay(order.Stage, order.Script ?? [], like: theirs is null ? null : (theirs, order.MovedBy));
    }

    static (Key, bool)[] Hammer(int frame, int press, int rest) =>
        (frame % (press + rest)) switch
        {
            0 => [(Key.Space, true)],
            var into when into == press => [(Key.Space, false)],
            _ => [],
        };
}
