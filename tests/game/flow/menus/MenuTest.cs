namespace Pebbo.Tests;

/// <summary>The whole game from its splash on, for a player who has done the tutorial; every stage is flat.</summary>
public abstract class MenuTest : IDisposable
{
    readonly RecordedAnalytics analytics = new();

    protected MenuTest()
    {
        Content = GameContent.Catalog().Add(Sdks.AnalyticsPath, () => analytics).AddScene(SceneType.TUTORIAL, () => []);
        foreach (var stage in Enumerable.Range(1, LastStage))
            Content.Add(GameStage.MapPath(GameStage.GetFileName(stage)), () => Courses.Flat.ToMap().GetJsonData());
        Host = new HeadlessHost(Content);
        Data.SetTutorialClearFlag();
    }

    protected static int LastStage => 30;

    protected static GameData Data => GameData.instance;

    protected static UINavigationController Navigator => UINavigationController.instance;

    protected static UIPanelController Top => Navigator.topPanel;

    protected HeadlessHost Host { get; }

    /// <summary>What the game is built from; a change counts from the next restart.</summary>
    protected Catalog Content { get; }

    protected List<string> Reports => analytics.Lines;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Waits until a panel is on top and takes input, and lets it settle.</summary>
    protected T Await<T>() where T : UIPanelController
    {
        Host.Await<T>();
        Host.Run(0.1f);
        return Assert.IsType<T>(Top);
    }

    protected PanelTitle Title() => Await<PanelTitle>();

    protected T Open<T>(Component button) where T : UIPanelController
    {
        Click(button);
        return Await<T>();
    }

    /// <summary>Shows a panel of the game scene above the title, as its caller would.</summary>
    protected T Push<T>(string type, Action<T>? setUp = null) where T : UIPanelController
    {
        Title();
        var panel = Navigator.PushPanel<T>(type);
        setUp?.Invoke(panel);
        Host.Run(0.5f);
        return panel;
    }

    protected void Click(Component button)
    {
        Assert.True(Host.CanTouch(button), $"{button} cannot be touched.");
        Host.Click(button);
    }

    protected void DoubleClick(Component button)
    {
        var place = Host.PlaceOf(button);
        Click(button);
        Host.Run(0.12f);
        Host.Click(place);
    }

    protected void AwaitRun() => Host.AwaitRun();

    /// <summary>The events that are sent from now on.</summary>
    protected static List<GameEventType> RecordEvents()
    {
        var events = new List<GameEventType>();
        EventBus.Subscribe<GameEventType>(events.Add);
        return events;
    }
}
