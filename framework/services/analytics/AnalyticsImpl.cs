/*
 * Defines the operations that AnalyticControl forwards to and the names that go with them. Every
 * operation is a virtual method with an empty body, so a back end overrides what it can report,
 * and a call to the rest returns without effect or error. EventAnalyticsImpl builds on this to
 * reach the SDK. The four sealed classes at the end override nothing, so assigning one of them to
 * AnalyticControl.impl silences the reporting that goes through it.
 */
using System.Diagnostics;

namespace Korvo;

/// <summary>The base of an analytics back end, which reports nothing until an operation is overridden.</summary>
public class AnalyticsImpl
{
    /// <summary>
    /// Sent as the error id, not as an event name: EventAnalyticsImpl passes it to ReportError, and
    /// the particular fault travels beside it as the code.
    /// </summary>
    public const string EVENT_ERROR_CLIENT = "ERROR_CLIENT";
    public const string EVENT_ERROR_SEREVR = "ERROR_SEREVR";
    /// <summary>
    /// Travels as the code of a client error, so a recorded exception is reported under
    /// EVENT_ERROR_CLIENT.
    /// </summary>
    public const string EVENT_CUSTOM_EXCEPTION = "CUSTOM_EXCEPTION";
    public const string EVENT_LOGIN = "LOGIN";
    public const string EVENT_PAGE_VIEW = "PAGE_VIEW";
    public const string EVENT_PROMOTION_CLICK = "PROMOTION_CLICK";
    public const string EVENT_PROMOTION_INSTALLED = "PROMOTION_INSTALLED";
    public const string EVENT_SOCIAL = "SOCIAL";
    public const string EVENT_WATCH = "WATCH";
    public const string EVENT_WATCH_COMPLETE = "WATCH_COMPLETE";
    public const string EVENT_BUY = "BUY";
    public const string EVENT_BUY_COMPLETE = "BUY_COMPLETE";
    public const string EVENT_USE = "USE";
    /// <summary>
    /// Shared by the start, end and single-step tutorial calls; the cid prefix and the success
    /// value tell them apart.
    /// </summary>
    public const string EVENT_TUTORIAL_COMPLETE = "TUTORIAL_COMPLETE";
    public const string EVENT_GAME_PLAYING = "GAME_PLAYING";
    /// <summary>
    /// Marks the end of a game whether or not it was cleared; success is 1 or 0 accordingly.
    /// </summary>
    public const string EVENT_GAME_CLEAR = "GAME_CLEAR";

    public virtual void Init(IReadOnlyDictionary<string, string> options) { }
    public virtual void TrackClientError(string code, string where, string? desc) { }
    public virtual void TrackServerError(string code, string where, string? desc) { }
    public virtual void RecordCustomException(string name, string reason, string? stackTrace) { }
    public virtual void RecordCustomException(string name, string reason, StackTrace stackTrace) { }
    public virtual void SetUserId(string uid, string name) { }
    public virtual void TrackLogin(string uid, string? platformType) { }
    public virtual void TrackView(string view, string? extra) { }
    public virtual void TrackPromotionClickDownload(string appId) { }
    public virtual void TrackPromotionInstalled(string appId) { }
    public virtual void TrackSocial(string action, int amount) { }
    /// <summary>
    /// The object and string maps have separate virtual methods, here and below, so overriding one
    /// leaves the other with its empty body.
    /// </summary>
    public virtual void TrackWatchAds(string view, Dictionary<string, object> parameters) { }
    public virtual void TrackWatchAds(string view, Dictionary<string, string>? parameters) { }
    public virtual void TrackWatchAdsComplete(string view, Dictionary<string, object> parameters) { }
    public virtual void TrackWatchAdsComplete(string view, Dictionary<string, string>? parameters) { }
    public virtual void TrackBuy(string item, int amount, string? where) { }
    public virtual void TrackBuyComplete(string item, int amount, string? where) { }
    public virtual void TrackUse(string item, int amount, string? where) { }
    public virtual void TrackTutorial(int tutorialId) { }
    public virtual void TrackTutorialStart(int tutorialId) { }
    public virtual void TrackTutorialEnd(int tutorialId) { }
    public virtual void TrackPlaying(int gameId) { }
    public virtual void TrackPlayingStart(int gameId) { }
    public virtual void TrackPlayingEnd(int gameId, float score, bool clear, Dictionary<string, object> parameters) { }
    public virtual void TrackPlayingEnd(int gameId, float score, bool clear, Dictionary<string, string>? parameters) { }
    public virtual void TrackCustomEvent(string eventName, Dictionary<string, object> parameters) { }
    public virtual void TrackCustomEvent(string eventName, Dictionary<string, string>? parameters) { }
}

/// <summary>The back end for the engine's own analytics, which reports nothing.</summary>
public sealed class EngineAnalyticsImpl : AnalyticsImpl;

/// <summary>The back end for a crash reporter, which reports nothing.</summary>
public sealed class CrashReportAnalyticsImpl : AnalyticsImpl;

/// <summary>The back end for a social network's analytics, which reports nothing.</summary>
public sealed class SocialNetworkAnalyticsImpl : AnalyticsImpl;

/// <summary>The back end for web analytics, which reports nothing.</summary>
public sealed class WebAnalyticsImpl : AnalyticsImpl;
