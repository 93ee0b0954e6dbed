namespace Pebbo.Tools;

/// <summary>A press or a release of a key, made just before a frame of a run; frame 0 is the first frame of play.</summary>
public readonly record struct TimedInput(int Frame, Key Key, bool Down)
{
    public override string ToString() =>
        $"the {(Down ? "press" : "release")} of {(Key == Key.Space ? "jump" : "roll")}";
}

/// <summary>How one run of a stage went.</summary>
/// <param name="Crystals">Where the hero was as it took each crystal.</param>
/// <param name="Made">Every input made, in order.</param>
/// <param name="Views">The camera's view in each frame of play, when it was watched.</param>
/// <param name="HeroXs">Where the hero was as each frame of play began.</param>
public sealed record StageRun(
    bool Cleared, int Frames, float EndX, int Coins, List<float> Crystals, List<TimedInput> Made, List<Rect> Views, List<float> HeroXs)
{
    /// <summary>Whether the hero ran out of the view after the goal without falling or dying; for watched runs only.</summary>
    public bool? LeavesViewSafely { get; init; }

    /// <summary>Whether the run was ended early, once it was at one with a run that cleared the stage.</summary>
    public bool Settled { get; init; }

    public float Seconds(int framesPerSecond) => (float)Frames / framesPerSecond;
}

/// <summary>Plays a stage in a headless game from the title's start button, through keys alone, and stops the run as soon
/// as it has been decided: at the goal, or when the hero has died.</summary>
public static class StagePlay
{
    const float LongestStageSeconds = 180;
    const int BigCoinWorth = 10;

    /// <summary>Long enough for the hero to run out of a still view.</summary>
    const float AfterGoalSeconds = 6;

    /// <summary>How far below the goal's ground the hero may dip after it and still be on its feet.</summary>
    const float Stumble = 0.05f;

    /// <summary>Plays a run.</summary>
    /// <param name="inputs">Asked before each frame of play which inputs to make, given the frame and the hero.</param>
    /// <param name="watch">Keeps the camera's view of every frame, and follows the hero out of view after the goal.</param>
    /// <param name="sums">Keeps the fingerprint of every frame of play.</param>
    /// <param name="settled">Asked after each frame, with a way to the frame's fingerprint; once it answers true, the run is
    /// over and counts as cleared.</param>
    public static StageRun Play(
        int stage,
        int framesPerSecond,
        Func<int, Actor, IEnumerable<(Key Key, bool Down)>> inputs,
        bool watch = false,
        List<ulong>? sums = null,
        Func<int, Func<ulong>, bool>? settled = null)
    {
        using var host = new SavedGame(Cleared: stage - 1).Launch(framesPerSecond: framesPerSecond);
        var hero = host.StartRun();
        var (coins, crystals) = (0, new List<float>());
        EventBus.Subscribe<GameEventType>((e, _) =>
        {
            coins += e switch { GameEventType.OnGetCoin => 1, GameEventType.OnGetBigCoin => BigCoinWorth, _ => 0 };
            if (e == GameEventType.OnGetGlimmet)
                crystals.Add(hero.Pos.X);
        });

        var (made, views, xs) = (new List<TimedInput>(), new List<Rect>(), new List<float>());
        var fingerprint = sums is null && settled is null ? null : new HeroFingerprint();
        var frame = 0;
        for (var last = (int)(LongestStageSeconds * framesPerSecond); !hero.IsCleared && !GameStatus.isOver && frame < last; frame++)
        {
            foreach (var (key, down) in inputs(frame, hero))
            {
                host.Post(new InputEvent(down ? InputKind.KeyDown : InputKind.KeyUp, key));
                made.Add(new TimedInput(frame, key, down));
            }

            xs.Add(hero.Pos.X);
            if (watch)
                views.Add(View(Camera.Main));

            host.Step();
            sums?.Add(fingerprint!.Of(hero));
            if (settled?.Invoke(frame, () => fingerprint!.Of(hero)) == true)
                return new StageRun(true, frame + 1, hero.Pos.X, coins, crystals, made, views, xs) { Settled = true };
        }

        var cleared = hero.IsCleared && !GameStatus.isOver;
        var (endX, goalY) = (hero.Pos.X, hero.Pos.Y);
        var leftSafely = cleared && watch ? WalksOutOfView(host, hero, goalY) : (bool?)null;
        return new StageRun(cleared, frame, endX, coins, crystals, made, views, xs) { LeavesViewSafely = leftSafely };
    }

    /// <summary>Runs on after the goal until the hero has left the view, and answers whether it got there on its feet.</summary>
    static bool WalksOutOfView(HeadlessHost host, Actor hero, float goalY)
    {
        for (var frame = 0; frame < AfterGoalSeconds * host.FramesPerSecond; frame++)
        {
            if (GameStatus.isOver || hero.Pos.Y < goalY - Stumble)
                return false;
            if (hero.Pos.X - StageSet.HeroRadius > View(Camera.Main).Right)
                return true;
            host.Step();
        }

        return false;
    }

    /// <summary>Plays a route, which goes by the hero's place.</summary>
    public static StageRun Play(int stage, int framesPerSecond, Route route, bool watch = false)
    {
        var next = 0;
        return Play(stage, framesPerSecond, (_, hero) => Due(hero), watch);

        IEnumerable<(Key, bool)> Due(Actor hero)
        {
            for (; next < route.Inputs.Count && hero.Pos.X >= route.Inputs[next].X; next++)
                yield return (route.Inputs[next].Key, route.Inputs[next].Down);
        }
    }

    /// <summary>Replays inputs at the frames that they carry.</summary>
    /// <param name="sums">Keeps the fingerprint of every frame.</param>
    /// <param name="like">Ends the replay as soon as it is at one with another run from a frame on: with the same
    /// fingerprint in the same frame, and from then on the same inputs.</param>
    public static StageRun Replay(
        int stage, IReadOnlyList<TimedInput> script, List<ulong>? sums = null, (ulong[] Sums, int From)? like = null)
    {
        var next = 0;
        var settled = like is var (theirs, from)
            ? (frame, sum) => frame >= from && frame < theirs.Length && theirs[frame] == sum()
            : (Func<int, Func<ulong>, bool>?)null;
        return Play(stage, 60, (frame, _) => Due(frame), sums: sums, settled: settled);

        IEnumerable<(Key, bool)> Due(int frame)
        {
            for (; next < script.Count && script[next].Frame <= frame; next++)
                yield return (script[next].Key, script[next].Down);
        }
    }

    static Rect View(Camera camera)
    {
        var (height, middle) = (2 * camera.OrthographicSize, camera.Transform.Position);
        return new Rect(middle.X - height * camera.Aspect / 2, middle.Y - height / 2, height * camera.Aspect, height);
    }
}
