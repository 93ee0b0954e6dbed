namespace Pebbo.Tests;

/// <summary>The game without a window, running a course of the test's own and played through the keyboard.</summary>
public sealed class TestGame : IDisposable
{
    public const float Floor = StagePieces.FloorTop;

    const string StageScene = "Test stage";

    /// <summary>Sent in every frame, and so left out of <see cref="Events"/>.</summary>
    static readonly GameEventType[] Chatter =
    [
        GameEventType.ChangeDistance, GameEventType.OnIncrScoreByDistance, GameEventType.OnHitFloor, GameEventType.OnHitFlatform,
        GameEventType.OnRollingOnFlatform, GameEventType.OnPressingJump, GameEventType.OnPressingBtn_Jump, GameEventType.OnFall,
        GameEventType.OnOutOfScreen,
    ];

    TestGame(string map, int framesPerSecond)
    {
        var catalog = GameContent.Catalog();
        catalog.FirstScene = null;
        catalog.Add(GameStage.MapPath(GameStage.GetFileName(1)), () => map);
        catalog.AddScene(StageScene, () => [.. StageSet.Around(new Core()), new SceneObject("Scene", new BareStageScene())]);
        Host = new HeadlessHost(catalog, framesPerSecond);
        Host.Stepped += () => HighestJump = Math.Max(HighestJump, Hero is null ? 0 : Hero.Pos.Y - Floor);
    }

    public HeadlessHost Host { get; }

    public Actor Hero { get; private set; } = null!;

    /// <summary>The most that the hero's feet have been above the lowest floor.</summary>
    public float HighestJump { get; set; }

    /// <summary>What has happened since play started, in order.</summary>
    public List<GameEventType> Events { get; } = [];

    /// <summary>How far the hero runs left of the middle of the view.</summary>
    public float HeroOffset => Camera.Main.Transform.Position.X - Hero.Pos.X;

    /// <summary>A game on stage 1, whose opening has just ended.</summary>
    public static TestGame Running(MapLayout course, int framesPerSecond = 60)
    {
        var game = new TestGame(course.ToMap().GetJsonData(), framesPerSecond);
        game.StartStage();
        return game;
    }

    /// <summary>A game with this text as the map of stage 1, and no scene loaded yet.</summary>
    public static TestGame WithMap(string map) => new(map, 60);

    public void LoadStage()
    {
        EventBus.Clear();
        ObjectPool.RecycleAll();
        Scenes.Load(StageScene);
        Host.Step(2);
    }

    /// <summary>Loads the stage, as a retry does, and runs its opening.</summary>
    public void StartStage()
    {
        LoadStage();
        RunUntil(() => GlobalGameData.instance.GameStart);
        Hero = Scenes.Find<Actor>()!;
        Events.Clear();
        EventBus.Subscribe<GameEventType>(Record);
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

    public void Release(Key key) => Host.Release(key);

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
