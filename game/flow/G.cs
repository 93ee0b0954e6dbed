/// <summary>The one-time start-up of the process, and the few flags that outlive every scene.</summary>
public static class G
{
    const string ReportedMarker = "Stale touch";
    const int RememberedReports = 10;

    public static bool isInited;

    /// <summary>Cleared by the notice of the foreground that a platform may send at launch.</summary>
    public static bool isFirstLoaded = true;

    /// <summary>Whether the application is in the background.</summary>
    public static bool isPaused;

    public static bool isOpenedAds;

    /// <summary>The errors reported last, oldest first. Any thread may log, so it is changed under its own lock.</summary>
    static readonly List<string> logs = [];

    static G() => ProcessState.OnReset(() =>
    {
        (isInited, isFirstLoaded, isPaused, isOpenedAds) = (false, true, false, false);
        logs.Clear();
    });

    public static void InitEngineSetting()
    {
        if (isInited)
            return;

        isInited = true;
        Screen.KeepAwake = false;
        Time.TargetFrameRate = 60;
        CapResolution();

        AnalyticControl.Init(Constants.ANALYTIC_OPTIONS);
        Log.Written += OnLogMessageReceived;
        Log.WrittenOffMainThread += OnLogMessageReceived;
        AdControl.instance.Init(Constants.AD_OPTIONS);
        AdControl.instance.SetFirstBannerDelay(GameSettings.instance.firstBannerDelay);
        RateControl.instance.Init(GameSettings.instance.buildNumber);
        Korvo.Achievement.AchieveControl.instance.Init();
        AchieveHelper.Init();
        LanguageSettings.instance.Init();
        _ = SaveFailureNotice.instance;
        _ = DamagedSaveNotice.instance;
        _ = UnreadableSaveNotice.instance;
        UISpan.hasBanner = () => true;

        // Panels read the tables as they wake, which in the first scene is before any scene has started.
        GameManager.LoadTables();
    }

    public static string GetPromotionURL() => GameSettings.PromotionUrlOfToday(Constants.PROMOTION_DATA_URI);

    /// <summary>Reports each distinct stale touch to the analytics service.</summary>
    public static void OnLogMessageReceived(LogEntry entry)
    {
        if (!entry.IsError)
            return;

        var text = $"{entry.Level}: {entry.Message}\n{entry.StackTrace}";
        if (!text.Contains(ReportedMarker))
            return;

        Log.Error(Scenes.Current);
        Log.Error(text);
        lock (logs)
        {
            if (logs.Contains(text))
                return;

            AnalyticControl.RecordCustomException(entry.Level.ToString(), entry.Message, entry.StackTrace);
            logs.Add(text);
            if (logs.Count > RememberedReports)
                logs.RemoveAt(0);
        }
    }

    /// <summary>A phone draws at the next smaller of two widths, which spares its battery.</summary>
    static void CapResolution()
    {
        var width = Screen.Width > 1080 ? 1080 : 720;
        if (Screen.Width > width)
            Screen.RequestResolution(width, Screen.Height * width / Screen.Width, fullScreen: true);
    }
}
