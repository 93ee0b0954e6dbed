using System.Runtime.InteropServices;
using SkiaSharp;
using static SDL.SDL_EventType;

namespace Pebbo.Desktop;

/// <summary>Runs the game in the window until the player closes it.</summary>
sealed unsafe class DesktopHost : IDisposable
{
    const double Nanoseconds = 1e9;

    readonly Window window;
    readonly Speakers? speakers;
    readonly GameLoop loop;
    readonly Action present;
    readonly string dataFolder;
    readonly InputTranslator translator = new();
    readonly FramePacer pacer = new(() => SDL_GetTicksNS() / Nanoseconds, seconds => SDL_DelayNS((ulong)(seconds * Nanoseconds)));
    static volatile bool closeAsked;
    bool lostFocus;
    bool minimised;
    bool sceneIsNew;

    public DesktopHost(Catalog content, Window display, Speakers? sound, string dataFolder)
    {
        (window, speakers, present, this.dataFolder) = (display, sound, display.Present, dataFolder);
        var platform = new Platform
        {
            Display = window,
            Device = new DesktopDevice(text => SDL_SetClipboardText(text), PreferredLocale()),
            Clock = TimeProvider.System,
            Log = Print,
            DataFolder = dataFolder,
            Sound = speakers,
            Seed = Random.Shared.Next(),
        };
        loop = new GameLoop(platform, content);
        window.UseForGraphics();
        Scenes.Loaded += _ => sceneIsNew = true;
    }

    public void Run()
    {
        loop.Step(1.0 / Time.TargetFrameRate, present);
        SetIcon();

        // One a frame, behind the splash.
        var rehearsals = new Queue<Action<SKCanvas>>(Graphics.WarmUpDrawings());
        var tidying = false;
        pacer.Restart();
        while (!App.WantsToQuit)
        {
            var seconds = pacer.Wait(Time.TargetFrameRate, window.RefreshRate);
            TakeEvents();
            if (rehearsals.TryDequeue(out var drawing))
                window.Rehearse(drawing);
            else if (!tidying)
                tidying = TidyDataFolder();
            if (!App.WantsToQuit)
                Step(seconds);
        }
    }

    public void Dispose() => loop.Dispose();

    /// <summary>Once the start is over, lets go of what earlier runs left in the data folder and no run needs any more.</summary>
    bool TidyDataFolder()
    {
        new Thread(() =>
        {
            Graphics.PruneKeptDrawings();
            DataFile.DiscardStaleTemporaries(dataFolder);
        })
        { Name = "Tidying", IsBackground = true, Priority = ThreadPriority.Lowest }.Start();
        return true;
    }

    /// <summary>The game does well without its icon, so a damaged one is reported and left out.</summary>
    void SetIcon()
    {
        try
        {
            window.SetIcon(Sprite.Load(Brand.Icon).ToTexture());
        }
        catch (Exception fault)
        {
            Log.Error($"The window has no icon: {fault.Message}");
        }
    }

    /// <summary>Shows a warning or an error on standard error and keeps it in the log file.</summary>
    public static void Print(LogEntry entry)
    {
        if (entry.Level > LogLevel.Info)
        {
            Console.Error.WriteLine(entry);
            LogFile.Write(entry.ToString());
        }
    }

    static string? PreferredLocale()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
            return null;

        var first = locales[0];
        return $"{PtrToStringUTF8(first.language)}_{PtrToStringUTF8(first.country)}".TrimEnd('_');
    }

    /// <summary>
    /// From here on the signal closes the game as the window's button does, so that all is saved. One that comes while
    /// the game is still starting closes it once it runs.
    /// </summary>
    public static PosixSignalRegistration CloseOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, Close);

    static void Close(PosixSignalContext signal)
    {
        (closeAsked, signal.Cancel) = (true, true);

        // Wakes a game that sleeps in the background.
        var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
        _ = SDL_PushEvent(&quit);
    }

    void Step(double seconds)
    {
        (var drawsNewScene, sceneIsNew) = (sceneIsNew, false);
        loop.Step(seconds, present);
        if (drawsNewScene)
            Memory.EnterScene();
    }

    /// <summary>In the background this sleeps until the game is back.</summary>
    void TakeEvents()
    {
        if (closeAsked)
            App.Quit();

        SDL_Event happened;
        while (!App.WantsToQuit && (loop.InBackground ? SDL_WaitEvent(&happened) : SDL_PollEvent(&happened)))
            Handle(happened);
    }

    void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EVENT_KEY_DOWN when InputTranslator.SwitchesFullScreen(happened):
                if (!happened.key.repeat)
                    window.SwitchFullScreen();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_FOCUS_GAINED:
                lostFocus = happened.Type == SDL_EVENT_WINDOW_FOCUS_LOST;
                FollowBackground();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                minimised = happened.Type == SDL_EVENT_WINDOW_MINIMIZED;
                FollowBackground();
                break;
            case SDL_EVENT_WINDOW_RESIZED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_EXPOSED:
                window.FollowSize();
                ShowStillPicture();
                break;
            default:
                if (translator.Translate(happened, window.Letterbox, window.Points) is { } input)
                    loop.Post(input);
                break;
        }
    }

    void FollowBackground()
    {
        var inBackground = lostFocus || minimised;
        if (loop.InBackground == inBackground)
            return;

        loop.InBackground = inBackground;
        speakers?.Paused = inBackground;
        translator.ReleaseAll();
        pacer.Restart();
    }

    void ShowStillPicture()
    {
        if (loop.InBackground && !minimised)
            Log.Guard(present);
    }
}
