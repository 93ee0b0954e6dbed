/*
 * Gives the game one static entry point for events and errors, each call passing its arguments
 * unchanged to the back end held in impl. That back end starts as an EventAnalyticsImpl and can be
 * swapped by setting the property, after which later calls go to the new one. Init hands the
 * options to whichever back end is current, so a replacement has to be in place before Init if it
 * is to receive them. The default values of optional arguments live here, since the back end's
 * methods declare none.
 */
using System.Diagnostics;

namespace Korvo;

/// <summary>Reports the game's events and errors through the analytics back end.</summary>
public static class AnalyticControl
{
    /// <summary>
    /// The initializer of impl runs before this constructor body, so a back end exists from the
    /// first use on. On reset the handler puts a new EventAnalyticsImpl in place, which drops
    /// whatever back end was assigned before; it does not call Init.
    /// </summary>
    static AnalyticControl() => ProcessState.OnReset(() => impl = new EventAnalyticsImpl());

    public static AnalyticsImpl impl { get; set; } = new EventAnalyticsImpl();

    public static void Init(IReadOnlyDictionary<string, string> options) => impl.Init(options);

    public static void TrackClientError(string code, string where, string? desc) => impl.TrackClientError(code, where, desc);

    public static void TrackServerError(string code, string where, string? desc) => impl.TrackServerError(code, where, desc);

    public static void RecordCustomException(string name, string reason, string? stackTrace) =>
        impl.RecordCustomException(name, reason, stackTrace);

    /// <summary>
    /// A bare null as the third argument fits both overloads and does not compile, so a missing
    /// trace has to be typed as string.
    /// </summary>
    public static void RecordCustomException(string name, string reason, StackTrace stackTrace) =>
        impl.RecordCustomException(name, reason, stackTrace);

    public static void SetUserId(string uid, string name) => impl.SetUserId(uid, name);

    public static void TrackLogin(string uid, string? platformType) => impl.TrackLogin(uid, platformType);

    public static void TrackView(string view, string? extra = null) => impl.TrackView(view, extra);

    public static void TrackPromotionClickDownload(string appId) => impl.TrackPromotionClickDownload(appId);

    public static void TrackPromotionInstalled(string appId) => impl.TrackPromotionInstalled(appId);

    public static void TrackSocial(string action, int amount) => impl.TrackSocial(action, amount);

    public static void TrackWatchAds(string view, Dictionary<string, object> parameters) => impl.TrackWatchAds(view, parameters);

    /// <summary>
    /// A call without parameters binds here, because the overload above has no default. Dictionary
    /// is invariant, so a map of strings is not accepted by the object overload.
    /// </summary>
    public static void TrackWatchAds(string view, Dictionary<string, string>? parameters = null) =>
        impl.TrackWatchAds(view, parameters);

    public static void TrackWatchAdsComplete(string view, Dictionary<string, object> parameters) =>
        impl.TrackWatchAdsComplete(view, parameters);

    public static void TrackWatchAdsComplete(string view, Dictionary<string, string>? parameters = null) =>
        impl.TrackWatchAdsComplete(view, parameters);

    public static void TrackBuy(string item, int amount, string? where = null) => impl.TrackBuy(item, amount, where);

    public static void TrackBuyComplete(string item, int amount, string? where = null) =>
        impl.TrackBuyComplete(item, amount, where);

    public static void TrackUse(string item, int amount, string? where = null) => impl.TrackUse(item, amount, where);

    public static void TrackTutorial(int tutorialId) => impl.TrackTutorial(tutorialId);

    public static void TrackTutorialStart(int tutorialId) => impl.TrackTutorialStart(tutorialId);

    public static void TrackTutorialEnd(int tutorialId) => impl.TrackTutorialEnd(tutorialId);

    public static void TrackPlaying(int gameId) => impl.TrackPlaying(gameId);

    public static void TrackPlayingStart(int gameId) => impl.TrackPlayingStart(gameId);

    public static void TrackPlayingEnd(int gameId, float score, bool clear, Dictionary<string, object> parameters) =>
        impl.TrackPlayingEnd(gameId, score, clear, parameters);

    public static void TrackPlayingEnd(int gameId, float score, bool clear, Dictionary<string, string>? parameters = null) =>
        impl.TrackPlayingEnd(gameId, score, clear, parameters);

    public static void TrackCustomEvent(string eventName, Dictionary<string, object> parameters) =>
        impl.TrackCustomEvent(eventName, parameters);

    public static void TrackCustomEvent(string eventName, Dictionary<string, string>? parameters = null) =>
        impl.TrackCustomEvent(eventName, parameters);
}
