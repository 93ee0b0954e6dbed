namespace Korvo.Engine;

/// <summary>The analytics service, which may be called from any thread.</summary>
public interface IAnalyticsSdk
{
    void Start(string apiKey, AnalyticsOptions options);

    void SetReportLocation(bool report);

    void SetUserId(string userId);

    void LogEvent(string name, IReadOnlyDictionary<string, string> parameters);

    void ReportError(string errorId, string message, string errorClass, IReadOnlyDictionary<string, string> parameters);
}

/// <summary>What the analytics service records on its own.</summary>
public readonly record struct AnalyticsOptions(bool CrashReporting, bool Logging, LogLevel LogLevel);
