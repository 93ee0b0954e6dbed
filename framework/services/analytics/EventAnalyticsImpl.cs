/*
 * Turns analytics calls into calls on Sdks.Analytics, and does nothing when that is null. An event
 * method picks a name, builds its text parameters with Map or Fill and hands both to _CustomEvent,
 * while client errors, server errors and recorded exceptions meet in ReportError. The class keeps
 * no state of its own. Init is what starts the SDK, and the other methods do not check that it has
 * run.
 */
using System.Diagnostics;
using System.Globalization;

namespace Korvo;

/// <summary>Sends every event to the analytics SDK as a name with text parameters, and every error as a report.</summary>
public sealed class EventAnalyticsImpl : AnalyticsImpl
{
    public bool CanLogging() => true;

    public override void Init(IReadOnlyDictionary<string, string> options)
    {
        // The options are read only when an SDK is present; then API_KEY must be among them, as
        // the indexer throws for a missing key.
        Sdks.Analytics?.Start(options["API_KEY"], new AnalyticsOptions(CrashReporting: true, Logging: true, LogLevel.Warning));
        Sdks.Analytics?.SetReportLocation(true);
    }

    public override void TrackClientError(string code, string where, string? desc) =>
        ReportError(EVENT_ERROR_CLIENT, code, where, desc);

    public override void TrackServerError(string code, string where, string? desc) =>
        ReportError(EVENT_ERROR_SEREVR, code, where, desc);

    /// <summary>
    /// Reported as a client error whose code is CUSTOM_EXCEPTION: the name IOException with the
    /// reason "disk full" gives the where text "IOException: disk full", and the parsed trace
    /// becomes the description.
    /// </summary>
    public override void RecordCustomException(string name, string reason, string? stackTrace) =>
        TrackClientError(EVENT_CUSTOM_EXCEPTION, $"{name}: {reason}", DeviceUtil.ParseStackTraceToString(stackTrace ?? ""));

    public override void RecordCustomException(string name, string reason, StackTrace stackTrace) =>
        RecordCustomException(name, reason, stackTrace.ToString());

    public override void SetUserId(string uid, string name) => Sdks.Analytics?.SetUserId(uid);

    public override void TrackLogin(string uid, string? platformType) =>
        _CustomEvent(EVENT_LOGIN, Map(("user_id", uid), ("platform", Optional(platformType))));

    public override void TrackView(string view, string? extra) =>
        _CustomEvent(EVENT_PAGE_VIEW, Map(("cid", view), ("extra", Optional(extra))));

    public override void TrackPromotionClickDownload(string appId) => _CustomEvent(EVENT_PROMOTION_CLICK, Map(("cid", appId)));

    public override void TrackPromotionInstalled(string appId) => _CustomEvent(EVENT_PROMOTION_INSTALLED, Map(("cid", appId)));

    public override void TrackSocial(string action, int amount) =>
        _CustomEvent(EVENT_SOCIAL, Map(("cid", action), ("amount", amount)));

    /// <summary>
    /// Adds cid to the caller's own map when one is given, so a map used again for another event
    /// carries the entry along.
    /// </summary>
    public override void TrackWatchAds(string view, Dictionary<string, string>? parameters) =>
        _CustomEvent(EVENT_WATCH, Fill(parameters, ("cid", view)));

    public override void TrackWatchAdsComplete(string view, Dictionary<string, string>? parameters) =>
        _CustomEvent(EVENT_WATCH_COMPLETE, Fill(parameters, ("cid", view)));

    public override void TrackBuy(string item, int amount, string? where) =>
        _CustomEvent(EVENT_BUY, Map(("cid", item), ("where", Optional(where)), ("amount", amount)));

    public override void TrackBuyComplete(string item, int amount, string? where) =>
        _CustomEvent(EVENT_BUY_COMPLETE, Map(("cid", item), ("success", 1), ("where", Optional(where)), ("amount", amount)));

    public override void TrackUse(string item, int amount, string? where) =>
        _CustomEvent(EVENT_USE, Map(("cid", item), ("success", 1), ("where", Optional(where)), ("amount", amount)));

    public override void TrackTutorial(int tutorialId) =>
        _CustomEvent(EVENT_TUTORIAL_COMPLETE, Map(("cid", $"TUTO_{tutorialId}"), ("success", 1)));

    /// <summary>
    /// For id 5 the start sends TUTO_SE_5 with success 0 and the end sends the same cid with
    /// success 1, whereas TrackTutorial sends TUTO_5.
    /// </summary>
    public override void TrackTutorialStart(int tutorialId) =>
        _CustomEvent(EVENT_TUTORIAL_COMPLETE, Map(("cid", $"TUTO_SE_{tutorialId}"), ("success", 0)));

    public override void TrackTutorialEnd(int tutorialId) =>
        _CustomEvent(EVENT_TUTORIAL_COMPLETE, Map(("cid", $"TUTO_SE_{tutorialId}"), ("success", 1)));

    public override void TrackPlaying(int gameId) =>
        _CustomEvent(EVENT_GAME_PLAYING, Map(("cid", $"PLAYING_{gameId}"), ("success", 1)));

    /// <summary>
    /// Leaves success out, which sets a start apart from TrackPlaying, where it is 1.
    /// </summary>
    public override void TrackPlayingStart(int gameId) => _CustomEvent(EVENT_GAME_PLAYING, Map(("cid", $"PLAYING_{gameId}")));

    /// <summary>
    /// With id 7, score 12.5 and clear true, this adds cid PLAYING_7, success 1 and score 12.50;
    /// the invariant culture keeps the decimal point whatever the device's language.
    /// </summary>
    public override void TrackPlayingEnd(int gameId, float score, bool clear, Dictionary<string, string>? parameters) =>
        _CustomEvent(EVENT_GAME_CLEAR, Fill(parameters,
            ("cid", $"PLAYING_{gameId}"),
            ("success", clear ? 1 : 0),
            ("score", score.ToString("0.00", CultureInfo.InvariantCulture))));

    public override void TrackCustomEvent(string eventName, Dictionary<string, string>? parameters) =>
        _CustomEvent(eventName, parameters ?? []);

    static void _CustomEvent(string eventName, Dictionary<string, string> parameters) =>
        Sdks.Analytics?.LogEvent(eventName, parameters);

    static void ReportError(string errorId, string code, string where, string? desc) =>
        Sdks.Analytics?.ReportError(errorId, code, where, Map(("cid", code), ("where", where), ("description", Optional(desc))));

    /// <summary>
    /// Makes empty text null so that Fill leaves the entry out instead of sending a blank value.
    /// </summary>
    static string? Optional(string? text) => text == "" ? null : text;

    static Dictionary<string, string> Map(params ReadOnlySpan<(string Key, object? Value)> entries) => Fill(null, entries);

    /// <summary>Sets the entries that have a value in the caller's own map, or in a new one.</summary>
    static Dictionary<string, string> Fill(
        Dictionary<string, string>? map, params ReadOnlySpan<(string Key, object? Value)> entries)
    {
        map ??= [];
        foreach (var (key, value) in entries)
        {
            // An entry overwrites a key of the same name in the caller's map. A null value is
            // skipped, not removed, so the caller's own value for that key stays.
            if (value != null)
                map[key] = FormattableString.Invariant($"{value}");
        }
        return map;
    }
}
