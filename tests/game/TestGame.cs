namespace Pebbo.Tests;

/// <summary>The game without a window, running a course of the test's own and played through keys and touches.</summary>
public sealed class TestGame : IDisposable
{
    public const float Floor = StagePieces.FloorTop;
    public const int LastStage = 30;

    /// <summary>Sent in every frame, and so left out of <see cref="Events"/>.</summary>
    static readonly GameEventType[] Chatter =
    [
        GameEventType.ChangeDistance, GameEventType.OnIncrScoreByDistance, GameEventType.OnHitFloor, GameEventType.OnHitFlatform,
        GameEventType.OnRollingOnFlatform, GameEventType.OnPressingJump, GameEventType.OnPressingBtn_Jump, GameEventType.OnFall,
        GameEventType.OnOutOfScreen,
    ];

    readonly RecordedAnalytics analytics = new();

    TestGame(string map, int framesPerSecond, Action<Catalog>? content = null)
    {
        var catalog = GameContent.Catalog();
        catalog.FirstScene = null;
        catalog.Add(Sdks.AnalyticsPath, () => analytics);
        for (var stage = 1; stage <= LastStage; stage++)
            catalog.Add(GameStage.MapPath(GameStage.GetFileName(stage)), () => map);
        content?.Invoke(catalog);
        Host = new HeadlessHost(catalog, framesPerSecond);
        Host.Stepped += () => HighestJump = Math.Max(HighestJump, Hero is { IsAlive: true } ? Hero.Pos.Y - Floor : 0);
    }

    public HeadlessHost Host { get; }

    public Actor Hero { get; private set; } = null!;

    /// <summary>The most that the hero's feet have been above the lowest floor.</summary>
    public float HighestJump { get; set; }

    /// <summary>What has happened since play started, in order.</summary>
    public List<GameEventType> Events { get; } = [];

    /// <summary>How far the hero runs left of the middle of the view.</summary>
    public float HeroOffset => Camera.Main.Transform.Position.X - Hero.Pos.X;

    /// <summary>The analytics events so far, each as its name and parameters.</summary>
    public List<string> Reports => analytics.Lines;

    public PanelGame Display => Scenes.Find<PanelGame>()!;

    public UIPanelController TopPanel => UINavigationController.instance.topPanel;

    /// <summary>A game in which every stage is this course, and whose opening has just ended.</summary>
    /// <param name="save">Sets the stored progress up beforehand.</param>
    /// <param name="content">Replaces entries of the catalogue.</param>
    public static TestGame Running(
        MapLayout course, int framesPerSecond = 60, Action<GameData>? save = null, Action<Catalog>? content = null)
    {
        var game = new TestGame(course.ToMap().GetJsonData(), framesPerSecond, content);
        save?.Invoke(GameData.instance);
        game.StartStage();
        return game;
    }

    /// <summary>A game with this text as the map of every stage, and no scene loaded yet.</summary>
    public static TestGame WithMap(string map) => new(map, 60);

    public void LoadStage()
    {
        if (Scenes.Find<UINavigationController>() is { } navigator)
            navigator.ChangeScene(SceneType.GAME, transitionAct: false);
        else
            Scenes.Load(SceneType.GAME);
        Host.Step(2);
    }

    /// <summary>Loads the stage, as a retry does, and runs its opening.</summary>
    public void StartStage()
    {
        LoadStage();
        AwaitNextRun();
    }

    /// <summary>Runs until the opening of a new run has ended.</summary>
    public void AwaitNextRun()
    {
        Hero = Host.AwaitRun(Hero);
        Events.Clear();
        EventBus.Subscribe<GameEventType>(Record);
    }

    /// <inheritdoc cref="Playing.Await"/>
    public T Await<T>() where T : UIPanelController => Host.Await<T>();

    /// <inheritdoc cref="Playing.AwaitResult"/>
    public PanelResult AwaitResult() => Host.AwaitResult();

    /// <inheritdoc cref="Playing.WatchAd"/>
    public void WatchAd(bool toItsEnd = true) => Host.WatchAd(toItsEnd);

    /// <summary>Takes the offer of a revive, and runs until the hero is back.</summary>
    public void Revive()
    {
        Host.Click(Await<PanelResultFail>().btnRevive);
        WatchAd();
        RunUntil(() => !GameStatus.isOver);
    }

    public int Count(GameEventType e) => Events.Count(happened => happened == e);

    public void Run(float seconds) => Host.Run(seconds);

    /// <returns>The seconds that it took.</returns>
    public float RunUntil(Func<bool> done, float limitSeconds = 30) => Host.RunUntil(done, limitSeconds);

    public float RunUntil(GameEventType e, float limitSeconds = 30)
    {
        var from = Events.Count;
        return Host.RunUntil(() => Events.IndexOf(e, from) >= 0, limitSeconds, $"{e}");
    }

    public float RunUntilState(string state) => Host.RunUntil(() => Hero.StateName == state, what: $"the state {state}");

    /// <summary>Runs until the hero has reached a world x, which it must do alive.</summary>
    public void RunTo(float x)
    {
        RunUntil(() => Hero.Pos.X >= x || GameStatus.isOver, limitSeconds: 120);
        Assert.False(GameStatus.isOver, $"The hero died at {Hero.Pos} on its way to x {x}.");
    }

    public void Press(Key key) => Host.Press(key);

    public void Hold(Key key, float seconds) => Host.Hold(key, seconds);

    /// <summary>A jump from a world x; by default the highest there is.</summary>
    public void JumpAt(float x, float heldSeconds = 0.2f)
    {
        RunTo(x);
        Hold(Key.Space, heldSeconds);
    }

    /// <summary>Sends what a screen would, and runs the frame in which the hero hears it.</summary>
    public void Send(GameEventType e)
    {
        EventBus.Dispatch(e);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();

    void Record(GameEventType e)
    {
        if (!Chatter.AsSpan().Contains(e))
            Events.Add(e);
    }
}
