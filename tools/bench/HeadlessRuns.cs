using System.Diagnostics;

namespace Pebbo.Tools;

/// <summary>What one stage's crystal route costs without drawing.</summary>
/// <param name="MostAlive">The most stage objects alive at once.</param>
/// <param name="Milliseconds">The wall time of each frame of play.</param>
public sealed record HeadlessRun(int Stage, int Chapter, int MostAlive, List<double> Milliseconds)
{
    public int Frames => Milliseconds.Count;

    /// <summary>Game seconds played for each second of wall time.</summary>
    public double TimesRealTime(int framesPerSecond) => Frames / (double)framesPerSecond / (Milliseconds.Sum() / 1000);

    public double MedianMilliseconds => Statistics.Median(Milliseconds);
}

/// <summary>Plays stages' routes in a headless game, with no window and no picture.</summary>
public static class HeadlessRuns
{
    const int FramesPerSecond = 60;

    /// <summary>Counting what is alive costs time, so it is done every so many frames and only when asked.</summary>
    const int CountEvery = 15;

    /// <param name="resources">Another folder of the shipped files, such as one with a longer map.</param>
    /// <param name="frames">Stops after this many frames of play, goal or not.</param>
    public static HeadlessRun Play(int stage, bool count = false, string? resources = null, int? frames = null)
    {
        var route = CourseFile.OfStage(stage).ReadRoutes().Crystals;
        using var host = new SavedGame(Cleared: stage - 1).Launch(
            adjust: resources is null ? null : platform => platform with { ResourceFolder = resources });
        var hero = host.StartRun();
        var player = new RoutePlayer(route, host, hero);
        var (times, mostAlive) = (new List<double>(), 0);
        while (!hero.IsCleared && times.Count < (frames ?? int.MaxValue))
        {
            if (GameStatus.isOver || times.Count > 180 * FramesPerSecond)
                throw new PlayException($"The route of stage {stage} ends at x {hero.Pos.X:0.0}, before the goal.");
            if (count && times.Count % CountEvery == 0)
                mostAlive = Math.Max(mostAlive, Scenes.FindAll<StageObject>().Count);

            var started = Stopwatch.GetTimestamp();
            player.Step();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }

        return new HeadlessRun(stage, TableStage.instance.GetChapter(stage), mostAlive, times);
    }

    /// <summary>Plays a stage's route and counts the layers of a 1280×720 picture every so many frames.</summary>
    public static List<Overdraw> Layers(int stage, int every)
    {
        var route = CourseFile.OfStage(stage).ReadRoutes().Crystals;
        using var host = new SavedGame(Cleared: stage - 1).Launch();
        var hero = host.StartRun();
        var (player, counted) = (new RoutePlayer(route, host, hero), new List<Overdraw>());
        for (var frame = 0; !hero.IsCleared && !GameStatus.isOver && frame < 180 * FramesPerSecond; frame++)
        {
            player.Step();
            if (frame % every == 0)
                counted.Add(Overdraw.Of(1280, 720));
        }

        return counted;
    }

    /// <summary>A copy of the shipped files in which a stage's map is that stage laid end to end ten times.</summary>
    public static string WithLongMap(int stage, int times)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"pebbo-long-{Guid.NewGuid():N}");
        var shipped = Path.Combine(AppContext.BaseDirectory, "Resources");
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        var map = Path.Combine(folder, GameStage.MapPath(GameStage.GetFileName(stage)) + ".json");
        File.WriteAllText(map, LongCourse.Repeat(new GameStage.Data(File.ReadAllText(map)), times).GetJsonData());
        return folder;
    }
}

/// <summary>The few sums that the bench makes of its samples.</summary>
public static class Statistics
{
    public static double Median(IReadOnlyList<double> values) => Percentile(values, 50);

    /// <summary>The sample below which this share of the samples lie, by the nearest rank.</summary>
    public static double Percentile(IReadOnlyList<double> values, double percent)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(percent / 100 * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
