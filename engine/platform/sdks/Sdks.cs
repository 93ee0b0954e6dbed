namespace Korvo.Engine;

/// <summary>The outside services, each made from the catalogue's entry of its path; null where the game has none.</summary>
public static class Sdks
{
    public const string AdsPath = "Sdks/Ads";
    public const string AnalyticsPath = "Sdks/Analytics";
    public const string GameServicePath = "Sdks/GameService";

    static volatile IAnalyticsSdk? analytics;

    static Sdks() => ProcessState.OnReset(() => analytics = null);

    public static IAdSdk? Ads => Resources.Load<IAdSdk>(AdsPath);

    /// <summary>Other threads find it once the main thread has used it.</summary>
    public static IAnalyticsSdk? Analytics =>
        App.IsMainThread ? analytics ??= Resources.Load<IAnalyticsSdk>(AnalyticsPath) : analytics;

    public static IGameServiceSdk? GameService => Resources.Load<IGameServiceSdk>(GameServicePath);
}
