/*
 * Sends events through the analytics control to a recording SDK and compares the recorded lines,
 * order included. The recorder supplies the host's catalogue, so it is created first.
 */
using System.Globalization;

namespace Pebbo.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void Events_carry_their_parameters_in_order_and_leave_out_empty_optional_ones()
    {
        var sdk = new RecordedAnalytics();
        using var host = new HeadlessHost(sdk.Catalog);
        var culture = CultureInfo.CurrentCulture;
        // With a comma as the current separator, 12.50 in the expected score proves that numbers
        // are written independently of the culture. The old culture returns before the assertion,
        // so a mismatch cannot leave this one set.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };

        AnalyticControl.TrackLogin("me", "");
        AnalyticControl.TrackBuyComplete("hat", 3, "shop");
        AnalyticControl.TrackTutorialStart(2);
        AnalyticControl.TrackPlayingEnd(3, 12.5f, clear: true);
        // The first argument wins over the cid in the dictionary, and an empty entry is kept as
        // "n=", unlike the empty argument of TrackLogin, which is left out.
        AnalyticControl.TrackWatchAds("revive", new Dictionary<string, string> { ["cid"] = "old", ["n"] = "" });
        AnalyticControl.TrackCustomEvent("UNSENT", new Dictionary<string, object>());
        AnalyticControl.RecordCustomException("Exception", "boom", "no frames");
        CultureInfo.CurrentCulture = culture;

        Assert.Equal(
        [
            "LOGIN user_id=me",
            "BUY_COMPLETE cid=hat success=1 where=shop amount=3",
            "TUTORIAL_COMPLETE cid=TUTO_SE_2 success=0",
            "GAME_CLEAR cid=PLAYING_3 success=1 score=12.50",
            "WATCH cid=revive n=",
            "ERROR_CLIENT CUSTOM_EXCEPTION [Exception: boom] cid=CUSTOM_EXCEPTION where=Exception: boom",
        ], sdk.Lines);
    }
}
