/*
 * Stands in for the analytics SDK: Catalog serves this same instance under Sdks.AnalyticsPath, so
 * a test can read from Lines what was logged.
 */
namespace Pebbo.Tests;

/// <summary>An analytics SDK that keeps what it is told as lines of text.</summary>
sealed class RecordedAnalytics : IAnalyticsSdk
{
    public List<string> Lines { get; } = [];

    public Catalog Catalog => new Catalog().Add(Sdks.AnalyticsPath, () => this);

    public void Start(string apiKey, AnalyticsOptions options) { }

    public void SetReportLocation(bool report) { }

    public void SetUserId(string userId) { }

    /// <summary>
    /// An event "open" with level 3 becomes "open level=3", in the dictionary's own order.
    /// </summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        Lines.Add(name + string.Concat(parameters.Select(entry => $" {entry.Key}={entry.Value}")));

    public void ReportError(string errorId, string message, string errorClass, IReadOnlyDictionary<string, string> parameters) =>
        LogEvent($"{errorId} {message} [{errorClass}]", parameters);
}
