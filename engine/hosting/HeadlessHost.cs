using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Korvo.Engine;

/// <summary>Runs the game without a window, frame by frame on a virtual clock: the same inputs give the same run.</summary>
/// <remarks>An error in the log ends the run with an exception, unless <see cref="ExpectErrors"/> was called.</remarks>
public sealed partial class HeadlessHost : IDisposable
{
    readonly Catalog catalog;
    readonly Platform platform;
    readonly ConcurrentQueue<LogEntry> log = [];
    readonly bool ownsDataFolder;
    GameLoop loop;
    bool expectsErrors;
    volatile bool hasErrors;

    /// <param name="catalog">The content; without any the game starts empty.</param>
    /// <param name="adjust">Replaces parts of the platform. A data folder given here is kept afterwards.</param>
    public HeadlessHost(Catalog? catalog = null, int framesPerSecond = 60, Func<Platform, Platform>? adjust = null)
    {
        this.catalog = catalog ?? new Catalog();
        FramesPerSecond = framesPerSecond;
        var temporaryFolder = Path.Combine(Path.GetTempPath(), $"korvo-{Guid.NewGuid():N}");
        platform = new Platform
        {
            Display = Display,
            Device = Device,
            Clock = Clock,
            Log = Record,
            SoundStarted = PlayedSounds.Add,
            DataFolder = temporaryFolder,
            Seed = 1,
        };
        platform = adjust?.Invoke(platform) ?? platform;
        ownsDataFolder = DataFolder == temporaryFolder;
        Directory.CreateDirectory(DataFolder);
        loop = new GameLoop(platform, this.catalog);
    }

    public int FramesPerSecond { get; set; }

    public HeadlessDisplay Display { get; } = new();

    public HeadlessDevice Device { get; } = new();

    public VirtualClock Clock { get; } = new();

    public string DataFolder => platform.DataFolder;

    public IReadOnlyCollection<LogEntry> Logged => log;

    /// <summary>The messages of the errors and exceptions logged so far.</summary>
    public List<string> Errors => [.. log.Where(entry => entry.IsError).Select(entry => entry.Message)];

    /// <summary>Raised after every frame, for whoever watches the run.</summary>
    public event Action? Stepped;

    public void ExpectErrors() => expectsErrors = true;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepBy(1.0 / FramesPerSecond);
    }

    /// <summary>Runs one frame that took this long.</summary>
    public void StepBy(double seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        loop.Step(seconds);
        ThrowOnErrors();
        Stepped?.Invoke();
    }

    /// <summary>Runs for some real time, rounded to whole frames.</summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds * FramesPerSecond, MidpointRounding.AwayFromZero));

    /// <summary>Steps until a condition holds, and answers how many seconds that took.</summary>
    /// <exception cref="TimeoutException">It did not hold within the limit.</exception>
    public float RunUntil(
        Func<bool> done, float limitSeconds = 30, [CallerArgumentExpression(nameof(done))] string what = "")
    {
        var frames = 0;
        for (; !done(); frames++)
        {
            if (frames >= limitSeconds * FramesPerSecond)
                throw new TimeoutException($"Not within {limitSeconds} s: {what}");
            Step();
        }

        return (float)frames / FramesPerSecond;
    }

    /// <summary>Keeps an input event for the next frame.</summary>
    public void Post(InputEvent happened) => loop.Post(happened);

    public void Press(Key key) => Post(new InputEvent(InputKind.KeyDown, key));

    public void Release(Key key) => Post(new InputEvent(InputKind.KeyUp, key));

    /// <summary>Holds a key for a time, and runs the frame that sees the release.</summary>
    public void Hold(Key key, float seconds)
    {
        Press(key);
        Run(seconds);
        Release(key);
        Step();
    }

    /// <summary>Presses and releases a key within one frame.</summary>
    public void Tap(Key key) => Hold(key, 0);

    public void TouchDown(Vector2 position, int id = 0) => Post(new InputEvent(InputKind.TouchDown, TouchId: id, Position: position));

    public void TouchMove(Vector2 position, int id = 0) => Post(new InputEvent(InputKind.TouchMove, TouchId: id, Position: position));

    public void TouchUp(Vector2 position, int id = 0) => Post(new InputEvent(InputKind.TouchUp, TouchId: id, Position: position));

    /// <summary>Presses and releases at a screen position within one frame.</summary>
    public void Click(Vector2 position)
    {
        TouchDown(position);
        TouchUp(position);
        Step();
    }

    /// <summary>Goes to the background and comes back when the wall clock has moved on.</summary>
    public void LeaveFor(TimeSpan absence)
    {
        loop.InBackground = true;
        Clock.Advance(absence);
        loop.InBackground = false;
    }

    /// <summary>Ends the game and starts it again, as a new process would on the same data folder.</summary>
    /// <param name="meanwhile">Runs while no game does.</param>
    public void Restart(Action? meanwhile = null)
    {
        loop.Dispose();
        meanwhile?.Invoke();
        loop = new GameLoop(platform, catalog);
    }

    public void Dispose()
    {
        loop.Dispose();
        if (ownsDataFolder && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
        ThrowOnErrors();
    }

    void Record(LogEntry entry)
    {
        log.Enqueue(entry);
        if (entry.IsError)
            hasErrors = true;
    }

    void ThrowOnErrors()
    {
        if (!hasErrors || expectsErrors)
            return;

        hasErrors = false;
        throw new InvalidOperationException($"The game logged:\n{string.Join('\n', log.Where(entry => entry.IsError).Take(5))}");
    }
}
