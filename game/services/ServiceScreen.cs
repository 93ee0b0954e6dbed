/// <summary>A screen of a local service, which lies over the whole game and takes all input until it is closed.</summary>
public abstract class ServiceScreen : Component
{
    public const string BannerPath = "Services/Banner";
    public const string InterstitialPath = "Services/Interstitial";
    public const string RewardPath = "Services/Reward";
    public const string LeaderboardPath = "Services/Leaderboard";
    public const string AchievementsPath = "Services/Achievements";

    public Button btnMain = null!;
    public Button btnClose = null!;

    /// <summary>Raised once, also when a scene change takes the screen away.</summary>
    public event Action? Closed;

    /// <summary>Puts a template over the scene's widgets; null in a scene that has none.</summary>
    public static T? Open<T>(string path) where T : Component =>
        Scenes.Find<WidgetRoot>() is { } root ? Resources.Require<SceneObject>(path).Clone(root.Transform).Require<T>() : null;

    protected override void OnWake()
    {
        btnMain.onClick.Add(SceneObject.Destroy);
        btnClose.onClick.Add(SceneObject.Destroy);
    }

    // A screen that opened at the end of a frame gets no input hook in the next.
    protected override void OnFirstFrame() => OnInput();

    protected override void OnInput()
    {
        if (Input.TakePress(Key.Escape))
            SceneObject.Destroy();
    }

    protected override void OnDestroyed() => Closed?.Invoke();
}
