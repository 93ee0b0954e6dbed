/*
 * Turns moments of play into named events with text parameters and hands them to AnalyticControl.
 * Each public method picks an event name and passes its typed arguments to a small private
 * builder, or fills the dictionary itself, and all paths end in Report, the one place that calls
 * the tracker. Nothing is stored or checked on the way, so repeated calls send repeated events.
 */
using System.Globalization;

/// <summary>The game's moments as analytics events. The members of the enumerations are sent as they are spelled.</summary>
public static class AnalyticHelper
{
    /// <summary>
    /// Renaming a member that is reported renames its event, since the text comes from ToString or
    /// nameof. AD_CANCEL, OPEN_INVEN and OPEN_SETTING are not members but literals in their
    /// methods.
    /// </summary>
    public enum EventNames
    {
        AD_CLICK, AD_END, VIDEO_SHOW, CROSSPROMOTION_CLICK,
        STAGE_START, STAGE_CLEAR, STAGE_FAIL, RESTART_CLEAR, RESTART_FAIL, RESTART_PAUSE, STAGE_CONTINUE, STAGE_EXIT,
    }

    public enum Pos { title }

    public enum RewardAdLocations { revive, costume, coinreward, shop }

    public enum InterstitialAdLocations { clear, fail, pause }

    public enum InterstitialAdActions { next, retry, exit }

    public enum CrossPromotionLocations { title, result }

    public static void ReportStageStart(int stage) => ReportStage(EventNames.STAGE_START, stage);

    public static void ReportStageClear(int stage) => ReportStage(EventNames.STAGE_CLEAR, stage);

    public static void ReportStageFail(int stage) => ReportStage(EventNames.STAGE_FAIL, stage);

    public static void ReportRestartClear(int stage) => ReportStage(EventNames.RESTART_CLEAR, stage);

    public static void ReportRestartFail(int stage) => ReportStage(EventNames.RESTART_FAIL, stage);

    public static void ReportRestartPause(int stage) => ReportStage(EventNames.RESTART_PAUSE, stage);

    public static void ReportStageContinue(int stage) => ReportStage(EventNames.STAGE_CONTINUE, stage);

    public static void ReportStageExit(int stage) => ReportStage(EventNames.STAGE_EXIT, stage);

    public static void ReportInven(Pos pos) => ReportPos("OPEN_INVEN", pos);

    public static void ReportSetting(Pos pos) => ReportPos("OPEN_SETTING", pos);

    public static void ReportRewardAdClick(RewardAdLocations location) => ReportRewardAd(nameof(EventNames.AD_CLICK), location);

    public static void ReportRewardAdEnd(RewardAdLocations location) => ReportRewardAd(nameof(EventNames.AD_END), location);

    public static void ReportRewardAdCancel(RewardAdLocations location) => ReportRewardAd("AD_CANCEL", location);

    /// <summary>
    /// The place goes under "pos" here, but under "name" for rewarded ads and cross promotion; a
    /// retry after a failed stage gives pos=fail, action=retry.
    /// </summary>
    public static void ReportInterstitialAd(InterstitialAdLocations pos, InterstitialAdActions action) =>
        Report(nameof(EventNames.VIDEO_SHOW), new() { ["pos"] = pos.ToString(), ["action"] = action.ToString() });

    public static void ReportCrossPromotion(CrossPromotionLocations location, string app) =>
        Report(nameof(EventNames.CROSSPROMOTION_CLICK), new() { ["name"] = location.ToString(), ["app"] = app });

    /// <summary>
    /// The invariant culture keeps the number's text independent of the device's language settings:
    /// stage 12 is sent as "12".
    /// </summary>
    static void ReportStage(EventNames eventName, int stage) =>
        Report(eventName.ToString(), new() { ["stage"] = stage.ToString(CultureInfo.InvariantCulture) });

    static void ReportPos(string eventName, Pos pos) => Report(eventName, new() { ["pos"] = pos.ToString() });

    static void ReportRewardAd(string eventName, RewardAdLocations location) =>
        Report(eventName, new() { ["name"] = location.ToString() });

    static void Report(string eventName, Dictionary<string, string> parameters) =>
        AnalyticControl.TrackCustomEvent(eventName, parameters);
}
