using System.Diagnostics;
using System.Globalization;
using Pebbo.Desktop;
using SkiaSharp;
using Task = System.Threading.Tasks.Task;

namespace Pebbo.Tools;

/// <summary>One process that opens a window and measures itself: either an empty window on the same stack as the game,
/// or the game, played from the title through one stage and one retry. It prints its figures as <c>name=value</c> lines.</summary>
public static unsafe class WindowProbe
{
    /// <summary>Frames that the empty window shows at the least, so that its memory settles as the game's does.</summary>
    const int BareFrames = 120;

    /// <summary>How long after its launch the empty window's memory is read, as the game's is at its title.</summary>
    public static readonly TimeSpan Settled = TimeSpan.FromSeconds(8);

    const double StageLimitSeconds = 180;
    const double Megabyte = 1024 * 1024;

    /// <summary>The parts of the memory at a stage's goal that are named.</summary>
    const int Parts = 8;

    /// <summary>A rise of the hero that a player can see, in world units: well under a pixel is not.</summary>
    const float RiseSeen = 0.001f;
    const double StepLimitSeconds = 60;

    /// <summary>Frames between the readings of the art's pixels on the GPU, which are too slow for every frame.</summary>
    const int RastersEvery = 30;

    /// <summary>Lets the retry's scene settle after it is built, before the process ends.</summary>
    const int FramesAfterRetry = 30;

    /// <summary>An empty window: SDL, OpenGL and Skia, and nothing drawn but a clear.</summary>
    public static void Bare(TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("pebbo-bare-");
        var window = new Window(folder.FullName);
        Surface(window.Gpu, out var surface);
        var handle = SDL_GL_GetCurrentWindow();
        var frames = new List<double>();
        for (var frame = 0; frame < BareFrames || SinceStart() < Settled.TotalSeconds; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            SDL_Event happened;
            while (SDL_PollEvent(&happened)) { }
            surface.Canvas.Clear(SKColors.Black);
            window.Gpu.Flush();
            SDL_GL_SwapWindow(handle);
            frames.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            if (frame == 0)
                Print(output, "first", SinceStart());
            SDL_DelayNS(16_000_000);
        }

        Print(output, "peak", PeakMegabytes());
        Print(output, "resident", ResidentParts.Read(Environment.ProcessId, parts: 0).Megabytes);
        Print(output, "frames", frames);
        surface.Dispose();
        window.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>The game as the desktop starts it, on a data folder that holds a save, with no sound.</summary>
    /// <param name="stage">What to play from the title; without one the game quits there, as a short first launch.</param>
    public static void Game(int? stage, string dataFolder, TextWriter output)
    {
        Play(stage, dataFolder, output);

        // Once the game has ended, since reading the drawings back takes memory of its own.
        Print(output, "drawings", KeptDrawingBytes(dataFolder) / Megabyte);
    }

    static void Play(int? stage, string dataFolder, TextWriter output)
    {
        Memory.SetUpAllocator();
        Graphics.KeepDrawingsIn(dataFolder);
        StartUpProfile.Follow(dataFolder, Graphics.HasKeptDrawings);
        GameContent.WarmUp();
        var content = Task.Run(GameContent.Catalog);
        using var window = new Window(dataFolder);
        var windowOpen = SinceStart();
        var platform = new Platform
        {
            Display = window,
            Device = new DesktopDevice(_ => { }, "en"),
            Clock = TimeProvider.System,
            Log = entry => { if (entry.Level > LogLevel.Info) Console.Error.WriteLine(entry); },
            DataFolder = dataFolder,
            Seed = 1,
        };
        var catalog = content.Result;
        var contentReady = SinceStart();
        using var loop = new GameLoop(platform, catalog);
        var sceneBuilt = SinceStart();
        window.UseForGraphics();
        var player = new Player(window, loop).Watching();
        player.First();

        // The picture is on the screen once the first frame is swapped; the game sets its icon after that, as here.
        var first = SinceStart();
        window.SetIcon(Sprite.Load(Brand.Icon).ToTexture());

        // Printed only now, since the first line written costs time of its own.
        Print(output, "first", first);
        Print(output, "windowOpen", windowOpen);
        Print(output, "contentReady", contentReady);
        Print(output, "sceneBuilt", sceneBuilt);

        player.Until(() => ReadyPanel is PanelTitle, "the title");
        if (stage is not { } played)
        {
            PrintHeld(output, window.Gpu);
            return;
        }

        player.Touch(((PanelTitle)ReadyPanel!).btnGameStart);
        var hero = player.AwaitRun();
        player.PlayStage(played, hero, output);
        Print(output, "peak", PeakMegabytes());
        output.WriteLine($"parts={ResidentParts.Read(Environment.ProcessId, Parts)}");

        player.AwaitResult();
        player.Touch(((PanelResult)ReadyPanel!).btnRetry);
        var built = player.MeasureRetry(hero);
        Print(output, "retry", built);
        for (var frame = 0; frame < FramesAfterRetry; frame++)
            player.Frame(1.0 / Time.TargetFrameRate);
    }

    /// <summary>The parts of the memory that the game itself holds, as far as it can tell, in megabytes.</summary>
    static void PrintHeld(TextWriter output, GRContext gpu)
    {
        GC.Collect();
        Print(output, "managedHeap", GC.GetGCMemoryInfo().HeapSizeBytes / Megabyte);
        Print(output, "managedCommitted", GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte);
        Print(output, "rasters", GpuPictures.Bytes(gpu) / Megabyte);
        gpu.GetResourceCacheUsage(out _, out var gpuBytes);
        Print(output, "gpuCache", gpuBytes / Megabyte);
        Print(output, "skiaCache", SKGraphics.GetResourceCacheTotalBytesUsed() / Megabyte);
        Print(output, "fontCache", SKGraphics.GetFontCacheUsed() / Megabyte);
    }

    /// <summary>About how much the drawings of the art that the game has read take up, as Skia counts them. The game keeps
    /// in its data folder each drawing that it reads from its SVG text, after a digest of it.</summary>
    static long KeptDrawingBytes(string dataFolder)
    {
        const int DigestBytes = 32;
        var bytes = 0L;
        foreach (var file in Directory.EnumerateFiles(dataFolder, "*.drawing", SearchOption.AllDirectories))
        {
            using var drawing = SKPicture.Deserialize(File.ReadAllBytes(file).AsSpan(DigestBytes));
            bytes += drawing?.ApproximateBytesUsed ?? 0;
        }

        return bytes;
    }

    static UIPanelController? ReadyPanel =>
        UINavigationController.instance is { IsAlive: true, IsLeaving: false, isOpenedBlocker: false } navigator
            ? navigator.topPanel
            : null;

    static bool CanTouch(Component button) =>
        button.IsActiveAndEnabled && InputCamera.Current?.CanTouch(button.Require<TouchArea>()) == true;

    static void Surface(GRContext gpu, out SKSurface surface)
    {
        var framebuffer = new GRGlFramebufferInfo(0, 0x8058);
        using var target = new GRBackendRenderTarget(1280, 720, sampleCount: 0, stencilBits: 8, framebuffer);
        surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    /// <summary>The most resident memory the process has had, which Linux keeps for it.</summary>
    static double PeakMegabytes()
    {
        var line = File.ReadLines("/proc/self/status").First(text => text.StartsWith("VmHWM:", StringComparison.Ordinal));
        return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024 / Megabyte;
    }

    static void Print(TextWriter output, string name, double value) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}={value:R}"));

    static void Print(TextWriter output, string name, IEnumerable<double> values) =>
        output.WriteLine($"{name}={string.Join(' ', values.Select(value => value.ToString("R", CultureInfo.InvariantCulture)))}");

    /// <summary>Steps the game in the window as the desktop does, with the player's keys going through SDL's queue.</summary>
    sealed class Player(Window window, GameLoop loop)
    {
        readonly InputTranslator translator = new();
        readonly FramePacer pacer = new(() => SDL_GetTicksNS() / 1e9, seconds => SDL_DelayNS((ulong)(seconds * 1e9)));
        readonly Queue<Action<SKCanvas>> rehearsals = new(Graphics.WarmUpDrawings());
        readonly List<double> draws = [];
        bool sceneIsNew;

        public Player Watching()
        {
            Scenes.Loaded += _ => sceneIsNew = true;
            return this;
        }

        /// <summary>The desktop's first frame, which takes no input and rehearses nothing.</summary>
        public void First() => Step(1.0 / Time.TargetFrameRate);

        public void Frame(double seconds)
        {
            TakeEvents();
            if (rehearsals.TryDequeue(out var drawing))
                window.Rehearse(drawing);
            Step(seconds);
        }

        /// <summary>Runs paced frames until a condition holds.</summary>
        public void Until(Func<bool> done, string what)
        {
            pacer.Restart();
            for (var end = SDL_GetTicksNS() / 1e9 + StepLimitSeconds; !done();)
            {
                if (SDL_GetTicksNS() / 1e9 > end)
                    throw new PlayException($"The window did not show {what} within {StepLimitSeconds} s.");
                Frame(pacer.Wait(Time.TargetFrameRate, window.RefreshRate));
            }
        }

        public void Touch(Component button)
        {
            var place = InputCamera.Current!.ScreenCenterOf(button.Require<TouchArea>());
            loop.Post(new InputEvent(InputKind.TouchDown, Position: place));
            loop.Post(new InputEvent(InputKind.TouchUp, Position: place));
        }

        /// <summary>Runs until the result shows its buttons, answering the notices and offers on the way.</summary>
        public void AwaitResult()
        {
            while (true)
            {
                Until(() => ReadyPanel is PanelResult result ? CanTouch(result.btnRetry) : WayOn() is { } button && CanTouch(button),
                    "the result");
                if (ReadyPanel is PanelResult)
                    return;

                var panel = ReadyPanel;
                Touch(WayOn()!);
                Until(() => ReadyPanel != panel, "the next panel");
            }

            static Button? WayOn() => ReadyPanel switch
            {
                PanelNewChapter news => news.btnClose,
                PanelComingSoon news => news.btnClose,
                PanelReview review => review.btnNo,
                PanelNewCostume offer => offer.modeAds.Active ? offer.btnAd : offer.btnReceive,
                PanelNewCostumePurchased received => received.btnSelect,
                _ => Scenes.Find<AdCard>()?.btnClose,
            };
        }

        /// <summary>Waits for the run to begin, sitting out an ad that comes first.</summary>
        public Actor AwaitRun()
        {
            Until(() => HasBegun() || Scenes.Find<AdCard>() is not null, "a run");
            if (!HasBegun())
            {
                var card = Scenes.Find<AdCard>()!;
                Until(() => CanTouch(card.btnClose), "the ad's close button");
                Touch(card.btnClose);
            }

            Until(HasBegun, "a run");
            return Scenes.Find<Actor>()!;

            static bool HasBegun() => Scenes.Current == SceneType.GAME && GlobalGameData.instance.GameStart
                && Scenes.Find<Actor>() is not null;
        }

        /// <summary>Plays the route that takes every crystal from the whistle to the goal, timing each whole frame.</summary>
        public void PlayStage(int stage, Actor hero, TextWriter output)
        {
            var route = CourseFile.OfStage(stage).ReadRoutes().Crystals;
            var (frames, allocations, latencies) = (new List<double>(), new List<double>(), new List<double>());
            draws.Clear();
            var fullCollections = GC.CollectionCount(2);
            var mostRasters = 0L;
            var next = 0;
            float? pressedAtY = null;
            pacer.Restart();
            for (var end = SDL_GetTicksNS() / 1e9 + StageLimitSeconds; !hero.IsCleared;)
            {
                if (GameStatus.isOver || SDL_GetTicksNS() / 1e9 > end)
                    throw new PlayException($"In the window the route of stage {stage} ends at x {hero.Pos.X:0.0}.");

                var seconds = pacer.Wait(Time.TargetFrameRate, window.RefreshRate);
                var pressed = false;
                for (; next < route.Inputs.Count && hero.Pos.X >= route.Inputs[next].X; next++)
                {
                    var input = route.Inputs[next];
                    Key(input.Key == Korvo.Engine.Key.Space ? SDL_Keycode.SDLK_SPACE : SDL_Keycode.SDLK_DOWN, input.Down);
                    pressed |= input.Down && input.Key == Korvo.Engine.Key.Space && hero.IsGrounded;
                }

                if (pressed)
                    pressedAtY = hero.Pos.Y;
                var (started, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
                Frame(seconds);
                allocations.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
                frames.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                if (frames.Count % RastersEvery == 1)
                    mostRasters = Math.Max(mostRasters, GpuPictures.Bytes(window.Gpu));

                // The frame that took the press has drawn the hero where it is now: risen, or a frame late.
                if (pressedAtY is { } before)
                {
                    latencies.Add(hero.Pos.Y > before + RiseSeen ? 1 : 2);
                    pressedAtY = null;
                }
            }

            Print(output, "frames", frames);
            Print(output, "draws", draws);
            Print(output, "allocations", allocations);
            Print(output, "latencies", latencies);
            Print(output, "fullCollections", GC.CollectionCount(2) - fullCollections);
            Print(output, "mostRasters", mostRasters / Megabyte);
        }

        /// <summary>Runs to the next run's whistle, and answers the longest frame on the way, which is the one that built
        /// the scene, in milliseconds.</summary>
        public double MeasureRetry(Actor lastHero)
        {
            var longest = 0.0;
            pacer.Restart();
            while (!(GlobalGameData.instance.GameStart && Scenes.Find<Actor>() is { } hero && hero != lastHero))
            {
                var seconds = pacer.Wait(Time.TargetFrameRate, window.RefreshRate);
                var started = Stopwatch.GetTimestamp();
                Frame(seconds);
                longest = Math.Max(longest, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                if (Scenes.Find<AdCard>() is { } card && CanTouch(card.btnClose))
                    Touch(card.btnClose);
            }

            return longest;
        }

        void Key(SDL_Keycode key, bool down)
        {
            var happened = new SDL_Event();
            happened.key.type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP;
            happened.key.key = key;
            happened.key.down = down;
            SDL_PushEvent(&happened);
        }

        void Present()
        {
            var started = Stopwatch.GetTimestamp();
            window.Present();
            draws.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }

        void TakeEvents()
        {
            SDL_Event happened;
            while (SDL_PollEvent(&happened))
            {
                if (translator.Translate(happened, window.Letterbox, window.Points) is { } input)
                    loop.Post(input);
            }
        }

        void Step(double seconds)
        {
            (var drawsNewScene, sceneIsNew) = (sceneIsNew, false);
            loop.Step(seconds, Present);
            if (drawsNewScene)
                Memory.EnterScene();
        }
    }
}
