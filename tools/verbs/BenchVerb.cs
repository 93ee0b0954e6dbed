using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Pebbo.Tools;

/// <summary>Measures a Release build against the game's speed and memory targets.</summary>
/// <remarks>The window figures need a display: without <c>DISPLAY</c> the bench starts <c>Xvfb</c> for them.
/// Each window is a process of its own, started afresh, so that every first (jump, coin, picture) is in what it measures.</remarks>
public sealed record BenchVerb() : Verb(
    "bench", "[headless | window | folder FOLDER] [once] [language]",
    "Measures a Release build's speed and memory beside their targets, each three times or once, with the game in its device's language or one given; \"folder\" measures the start and memory of a players' folder's game from outside instead; uses DISPLAY, or else starts Xvfb.")
{
    const int FramesPerSecond = 60;
    const int LongCourseCopies = 10;

    /// <summary>Frames between the pictures whose layers are counted.</summary>
    const int LayersEvery = 30;

    /// <summary>Timed runs are repeated, and the median is shown with the spread, unless the bench is asked to run once.</summary>
    const int Repeats = 3;

    /// <summary>Launches to the first picture are quick, so that there are this many for each repeat.</summary>
    const int LaunchesPerRepeat = 3;

    const string ProbeVerb = "probe";

    /// <summary>The save that a players' folder's game starts on has reached this stage.</summary>
    const int FolderStage = 6;

    /// <summary>Launches of a players' folder's game that come before those measured.</summary>
    const int EarlierLaunches = 2;

    /// <summary>The parts of the game's memory at its title that are named.</summary>
    const int LargestParts = 12;

    /// <summary>The runtime settings of the game's own executable, which the window processes take on too.</summary>
    static readonly Dictionary<string, string> GameRuntime = new()
    {
        ["DOTNET_GCgen0size"] = "0x400000",
        ["DOTNET_gcConcurrent"] = "0",
        ["DOTNET_TieredPGO"] = "0",
        ["DOTNET_TC_CallCountThreshold"] = "1000",
    };

    /// <summary>The language that the saves of the window runs have chosen; without one, the device's.</summary>
    static string? language;

    public override int Run(string[] arguments)
    {
        if (arguments is [not ProbeVerb, ..] and not ["folder", _] and not ["folder", _, "once"]
            && arguments[^1] is not ("once" or "headless" or "window"))
            (language, arguments) = (arguments[^1], arguments[..^1]);
        var once = arguments is [.., "once"];
        switch (arguments)
        {
            case [ProbeVerb, "bare"]:
                WindowProbe.Bare(Console.Out);
                return Succeeded;
            case [ProbeVerb, "game", var stage, var folder]:
                WindowProbe.Game(int.Parse(stage, CultureInfo.InvariantCulture), folder, Console.Out);
                return Succeeded;
            case [ProbeVerb, "start", var folder]:
                WindowProbe.Game(null, folder, Console.Out);
                return Succeeded;
            case ["folder", var players, .. var rest] when rest is [] or ["once"]:
                return WithDisplay(() => MeasureFolder(Path.GetFullPath(players), rest is [] ? Repeats : 1));
            case [.. var parts, "once"] when parts is [] or ["headless" or "window"]:
                arguments = parts;
                break;
            case [] or ["headless" or "window"]:
                break;
            default:
                throw new UsageException();
        }

        if (typeof(GameLoop).Assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled == true)
        {
            Console.Error.WriteLine("The bench measures a Release build: dotnet run -c Release --project tools -- bench");
            return Misused;
        }

        var (part, repeats) = (arguments.FirstOrDefault(), once ? 1 : Repeats);
        return part == "headless" ? Measure(part, repeats) : WithDisplay(() => Measure(part, repeats));
    }

    static int WithDisplay(Func<int> run) =>
        Environment.GetEnvironmentVariable("DISPLAY") is null or "" ? WithVirtualDisplay(run) : run();

    /// <summary>The game of a players' folder, started as a player starts it, in turns with the bare window: its first
    /// picture and its memory at the title, both read from outside, against the same targets as the build's.</summary>
    static int MeasureFolder(string players, int repeats)
    {
        var executable = Path.Combine(players, OperatingSystem.IsWindows() ? "Pebbo.exe" : "Pebbo");
        if (!File.Exists(executable))
        {
            Console.Error.WriteLine($"{players} holds no game to start.");
            return Misused;
        }

        var board = new Scoreboard(Console.Out);
        board.Note($"the game of {Path.GetFileName(players)}, started as a player starts it");
        var folder = SaveAt(FolderStage);
        try
        {
            // Measured as a player's every launch but the first: earlier ones have left the start-up profile and the kept
            // drawings in the data folder, and a profile that names the art's reader is let go at the launch after.
            var within = WindowProbe.Settled;
            for (var launch = 0; launch < EarlierLaunches; launch++)
                LaunchAndClose(executable, folder, within);

            var (bare, titles) = (new List<ProbeResult>(), new List<ResidentParts>());
            // Both first pictures are seen from outside, the same way; the bare window's is one flat colour.
            var (bareFirsts, firsts) = (new List<double>(), new List<double>());
            for (var launch = 0; launch < repeats * LaunchesPerRepeat; launch++)
            {
                bare.Add(Probe(["bare"], (window, since) => bareFirsts.Add(FirstPicture.Of(window, since, within, flat: true))));
                titles.Add(ResidentParts.OfLaunch(executable, folder, within, LargestParts,
                    (game, since) => firsts.Add(FirstPicture.Of(game, since, within, flat: false))));
            }

            board.Note(string.Create(CultureInfo.InvariantCulture,
                $"bare window: first picture {Statistics.Median([.. bareFirsts]):0.000} s ({Seconds(bareFirsts)} s), at {within.TotalSeconds:0} s {Median(bare, "resident"):0} MB"));
            board.Note(string.Create(CultureInfo.InvariantCulture,
                $"the folder's game: first picture {Statistics.Median([.. firsts]):0.000} s ({Seconds(firsts)} s)"));
            board.Note(string.Create(CultureInfo.InvariantCulture,
                $"at the title: {Statistics.Median([.. titles.Select(title => title.Megabytes)]):0} MB ({string.Join(", ", titles.Select(title => title.Megabytes.ToString("0", CultureInfo.InvariantCulture)))}); largest parts, MB: {titles[^1]}"));
            board.AtMost("the folder's first picture, against the bare window's launched before it",
                firsts.Select((first, i) => first / bareFirsts[i]), 2, "×");
            board.AtMost($"the folder's memory at the title {within.TotalSeconds:0} s after launch, against bare",
                titles.Select((title, i) => title.Megabytes / bare[i].One("resident")), 1.6, "×");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return board.Missed ? Failed : Succeeded;
    }

    static int Measure(string? part, int repeats)
    {
        var board = new Scoreboard(Console.Out);
        if (language is not null)
            board.Note($"the game in {language}");
        var (busiest, busiestOfChapters) = Survey(board);
        if (part != "window")
            Headless(board, busiest, repeats);
        if (part != "headless")
            Windows(board, busiest, busiestOfChapters, repeats);
        return board.Missed ? Failed : Succeeded;
    }

    /// <summary>Starts a game executable on a data folder, as a player does, and closes it as the desktop does after a while,
    /// so that it leaves in the folder what a launch leaves.</summary>
    static void LaunchAndClose(string executable, string dataFolder, TimeSpan after)
    {
        var home = Directory.CreateTempSubdirectory("pebbo-home-").FullName;
        var data = Path.Combine(home, "Pebbo");
        Directory.Move(dataFolder, data);
        try
        {
            var start = new ProcessStartInfo(executable) { RedirectStandardOutput = true, RedirectStandardError = true };
            (start.Environment["XDG_DATA_HOME"], start.Environment["LOCALAPPDATA"]) = (home, home);
            using var game = Process.Start(start) ?? throw new IOException("The game did not start.");
            game.OutputDataReceived += (_, _) => { };
            game.ErrorDataReceived += (_, _) => { };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            if (game.WaitForExit(after))
                throw new PlayException($"The game ended with exit code {game.ExitCode} before it was closed.");
            using (var close = Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]))
                close.WaitForExit();
            if (!game.WaitForExit(TimeSpan.FromSeconds(10)))
            {
                game.Kill();
                throw new PlayException("The game did not close within 10 s of being asked to.");
            }
        }
        finally
        {
            Directory.Move(data, dataFolder);
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>Starts a virtual display for the window processes, which inherit it, and closes it afterwards.</summary>
    static int WithVirtualDisplay(Func<int> run)
    {
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var server = Start(start) ?? throw new IOException("Without DISPLAY the bench needs Xvfb, which did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        try
        {
            var display = server.StandardOutput.ReadLine() ?? throw new IOException("Xvfb named no display.");
            Environment.SetEnvironmentVariable("DISPLAY", $":{display}");
            return run();
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    static Process? Start(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>Finds the busiest stage of all and of each chapter, by the most stage objects alive at once.</summary>
    static (int Busiest, Dictionary<int, int> BusiestOfChapters) Survey(Scoreboard board)
    {
        var surveys = CourseFile.All().Where(file => file.Stage is not null)
            .Select(file => HeadlessRuns.Play(file.Stage!.Value, count: true)).ToList();
        foreach (var survey in surveys)
            board.Note($"stage {survey.Stage}: at most {survey.MostAlive} stage objects alive");
        var busiest = surveys.MaxBy(survey => survey.MostAlive)!.Stage;
        board.Note($"the busiest stage is {busiest}");
        return (busiest, surveys.GroupBy(survey => survey.Chapter)
            .ToDictionary(chapter => chapter.Key, chapter => chapter.MaxBy(survey => survey.MostAlive)!.Stage));
    }

    static void Headless(Scoreboard board, int busiest, int repeats)
    {
        var layers = HeadlessRuns.Layers(busiest, every: LayersEvery);
        board.Note(string.Create(CultureInfo.InvariantCulture,
            $"stage {busiest}, layers drawn on each pixel: median {Statistics.Median([.. layers.Select(each => each.Layers)]):0.00}, most {layers.Max(each => each.Layers):0.00}; pixels drawn {Overdraw.HeavyLayers} times or more: median {Statistics.Median([.. layers.Select(each => each.Heavy)]):P1}"));

        var resources = HeadlessRuns.WithLongMap(busiest, LongCourseCopies);
        try
        {
            // Taken in turns, so that a busy spell on the machine falls on both.
            var (runs, longRuns) = (new List<HeadlessRun>(), new List<HeadlessRun>());
            for (var repeat = 0; repeat < repeats; repeat++)
            {
                runs.Add(HeadlessRuns.Play(busiest));
                longRuns.Add(HeadlessRuns.Play(busiest, resources: resources, frames: runs[0].Frames));
            }

            board.AtLeast("headless, times real time", runs.Select(run => run.TimesRealTime(FramesPerSecond)), 300, "×");
            board.AtLeast("headless on a course ten times as long, times real time",
                longRuns.Select(run => run.TimesRealTime(FramesPerSecond)), 300, "×");
            var shortCost = Statistics.Median([.. runs.Select(run => run.MedianMilliseconds)]);
            board.AtMost("cost a frame there, against the stage's own",
                longRuns.Select(run => run.MedianMilliseconds / shortCost), 1.1, "×");
        }
        finally
        {
            Directory.Delete(resources, recursive: true);
        }
    }

    static void Windows(Scoreboard board, int busiest, Dictionary<int, int> busiestOfChapters, int repeats)
    {
        var (bare, starts, firstLaunch, titles) = LaunchInTurns(busiest, repeats * LaunchesPerRepeat);
        var (bareFirst, barePeak) = (Statistics.Median([.. bare.Select(run => run.One("first"))]),
            Statistics.Median([.. bare.Select(run => run.One("peak"))]));
        board.Note(string.Create(CultureInfo.InvariantCulture,
            $"bare window: first picture {bareFirst:0.000} s, peak memory {barePeak:0} MB ({Spread(bare, "first", "0.000")} s; {Spread(bare, "peak", "0")} MB), median frame {Statistics.Median([.. bare.SelectMany(run => run.Many("frames").Skip(1))]):0.00} ms"));
        board.Note(string.Create(CultureInfo.InvariantCulture,
            $"game, launched in turns with the bare window: first picture {Statistics.Median([.. starts.Select(run => run.One("first"))]):0.000} s ({Spread(starts, "first", "0.000")} s)"));
        board.Note(string.Create(CultureInfo.InvariantCulture,
            $"its first launch on the data folder, before that holds a start-up profile: first picture {firstLaunch.One("first"):0.000} s, {firstLaunch.One("first") / bareFirst:0.00}× bare"));

        var busyPlays = Enumerable.Range(0, repeats).Select(_ => PlayInWindow(busiest, secondLaunch: true)).ToList();
        var busy = busyPlays.ConvertAll(plays => plays.Again);
        foreach (var run in busy)
        {
            board.Note(string.Create(CultureInfo.InvariantCulture,
                $"game's start: window {run.One("windowOpen"):0.000} s, content {run.One("contentReady"):0.000} s, scene {run.One("sceneBuilt"):0.000} s, picture {run.One("first"):0.000} s"));
            var (frames, draws) = (run.Many("frames"), run.Many("draws"));
            board.Note(string.Create(CultureInfo.InvariantCulture,
                $"frames {frames.Count}: median {Statistics.Median(frames):0.00} ms, drawing {Statistics.Median(draws):0.00} ms; at the 99th percentile {Statistics.Percentile(frames, 99):0.00} ms, drawing {Statistics.Percentile(draws, 99):0.00} ms"));
        }

        board.AtMost("first picture, against the bare window's launched before it",
            starts.Select((run, i) => run.One("first") / bare[i].One("first")), 2, "×");
        Title(board, bare, starts, titles);
        foreach (var (chapter, stage) in busiestOfChapters.OrderBy(entry => entry.Key))
        {
            var plays = stage == busiest ? busyPlays : [PlayInWindow(stage, secondLaunch: false)];
            var runs = plays.ConvertAll(each => each.Again);
            board.Note(string.Create(CultureInfo.InvariantCulture,
                $"stage {stage}: its first play, which reads its art, peak memory {plays[^1].First.One("peak"):0} MB, {plays[^1].First.One("peak") / barePeak:0.00}× bare"));
            board.Note(string.Create(CultureInfo.InvariantCulture,
                $"stage {stage} played again: art as pixels at most {runs[^1].One("mostRasters"):0.0} MB, as drawings {runs[^1].One("drawings"):0.0} MB; at the goal, largest parts, MB: {runs[^1].Text("parts")}"));
            board.AtMost($"peak memory over stage {stage} of chapter {chapter}, played again, against bare",
                runs.Select(run => run.One("peak") / barePeak), 1.9, "×");
        }

        board.AtMost($"stage {busiest}: whole frame at the 99th percentile",
            busy.Select(run => Statistics.Percentile(run.Many("frames"), 99)), 8, "ms");
        board.AtMost($"stage {busiest}: longest frame from the whistle to the goal", busy.Select(run => run.Many("frames").Max()), 33, "ms");
        board.AtMost("bytes allocated in the median frame", busy.Select(run => Statistics.Median(run.Many("allocations"))), 256, "B");
        board.AtMost("full collections during a run", busy.Select(run => run.One("fullCollections")), 0, "");
        board.AtMost("a retry's longest frame, which builds its scene", busy.Select(run => run.One("retry")), 100, "ms");
        board.AtMost("frames from a jump press to the hero drawn moving", busy.Select(run => run.Many("latencies").Max()), 1, "");
    }

    /// <summary>The game's memory at its title, read from outside its own executable, against the bare window's at the same
    /// time after launch; and the parts of it, from outside and as the game counts them, so that a rise can be traced.</summary>
    static void Title(Scoreboard board, List<ProbeResult> bare, List<ProbeResult> starts, List<ResidentParts> titles)
    {
        var bareResident = Statistics.Median([.. bare.Select(run => run.One("resident"))]);
        board.AtMost($"memory at the title {WindowProbe.Settled.TotalSeconds:0} s after launch, against bare",
            titles.Select((title, i) => title.Megabytes / bare[i * LaunchesPerRepeat].One("resident")), 1.6, "×");
        board.Note(string.Create(CultureInfo.InvariantCulture,
            $"at the title: {Statistics.Median([.. titles.Select(title => title.Megabytes)]):0} MB, bare {bareResident:0} MB; largest parts, MB: {titles[^1]}"));
        board.Note(string.Create(CultureInfo.InvariantCulture,
            $"held by the game at the title, MB: managed heap {Median(starts, "managedHeap"):0.0} ({Median(starts, "managedCommitted"):0.0} committed), art as pixels {Median(starts, "rasters"):0.0}, art as drawings {Median(starts, "drawings"):0.0}, GPU cache {Median(starts, "gpuCache"):0.0}, Skia's caches {Median(starts, "skiaCache"):0.0} and fonts {Median(starts, "fontCache"):0.0}"));
    }

    static string Seconds(List<double> values) =>
        string.Join(", ", values.Select(value => value.ToString("0.000", CultureInfo.InvariantCulture)));

    static double Median(List<ProbeResult> runs, string name) => Statistics.Median([.. runs.Select(run => run.One(name))]);

    static string Spread(List<ProbeResult> runs, string name, string format) => string.Join(", ",
        runs.Select(run => run.One(name).ToString(format, CultureInfo.InvariantCulture)));

    /// <summary>
    /// Launches the game to its title again and again, from a save that has reached a stage, each launch after an empty
    /// window's, so that a busy spell on the machine falls on both; every so often the game's own executable too, whose
    /// memory is read from outside. The first launch, which leaves the profile of what the
    /// game compiles as it starts, is answered apart.
    /// </summary>
    static (List<ProbeResult> Bare, List<ProbeResult> Game, ProbeResult FirstLaunch, List<ResidentParts> Titles) LaunchInTurns(
        int stage, int count)
    {
        var folder = SaveAt(stage);
        try
        {
            var firstLaunch = Probe(["start", folder]);
            var (bare, game, titles) = (new List<ProbeResult>(), new List<ProbeResult>(), new List<ResidentParts>());
            for (var launch = 0; launch < count; launch++)
            {
                bare.Add(Probe(["bare"]));
                if (launch % LaunchesPerRepeat == 0)
                    titles.Add(ResidentParts.OfLaunch(folder, WindowProbe.Settled, LargestParts));
                game.Add(Probe(["start", folder]));
            }

            return (bare, game, firstLaunch, titles);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Plays a stage in a window twice from a save that has reached it: first as a player's first play of it, which reads
    /// its art and keeps the drawings, then from the same save again, as each later play; the second is the one measured.
    /// </summary>
    /// <param name="secondLaunch">Whether to launch to the title before the second play, which leaves the profile of what
    /// the game compiles as it starts, so that the play is timed as a player's every launch but the first would be.</param>
    static (ProbeResult First, ProbeResult Again) PlayInWindow(int stage, bool secondLaunch)
    {
        var folder = SaveAt(stage);
        try
        {
            var save = Directory.GetFiles(folder).ToDictionary(file => file, File.ReadAllBytes);
            var first = Probe(["game", stage.ToString(CultureInfo.InvariantCulture), folder]);
            foreach (var file in Directory.GetFiles(folder))
                File.Delete(file);
            foreach (var (file, bytes) in save)
                File.WriteAllBytes(file, bytes);

            if (secondLaunch)
                Probe(["start", folder]);
            return (first, Probe(["game", stage.ToString(CultureInfo.InvariantCulture), folder]));
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A new data folder, holding a save that has reached a stage.</summary>
    static string SaveAt(int stage)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"pebbo-bench-{Guid.NewGuid():N}");
        using (var host = new SavedGame(Cleared: stage - 1) { Language = language }.Launch(adjust: platform => platform with { DataFolder = folder }))
        {
            if (language is not null && LanguageSettings.instance.GetLanguageCode() != language)
                throw new UsageException();
        }
        return folder;
    }

    /// <param name="watch">What looks at the window process from outside as it starts.</param>
    static ProbeResult Probe(string[] arguments, Action<Process, Stopwatch>? watch = null)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, ["bench", ProbeVerb, .. arguments])
        {
            RedirectStandardOutput = true,
        };
        foreach (var (name, value) in GameRuntime)
            start.Environment[name] = value;

        var since = Stopwatch.StartNew();
        using var probe = Process.Start(start) ?? throw new IOException("The window process did not start.");
        watch?.Invoke(probe, since);
        var output = probe.StandardOutput.ReadToEnd();
        probe.WaitForExit();
        if (probe.ExitCode != 0)
            throw new PlayException($"The window process \"{string.Join(' ', arguments)}\" failed with exit code {probe.ExitCode}.");
        return new ProbeResult(output);
    }

    /// <summary>The <c>name=value</c> lines that a window process printed.</summary>
    sealed class ProbeResult(string output)
    {
        readonly Dictionary<string, string> values = output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=', 2)).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => pair[1]);

        public double One(string name) => Many(name).Single();

        public string Text(string name) => values.GetValueOrDefault(name, "");

        public List<double> Many(string name) => [.. values.GetValueOrDefault(name, "")
            .Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(value => double.Parse(value, CultureInfo.InvariantCulture))];
    }
}
