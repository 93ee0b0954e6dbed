/*
 * Drives the ad control through a scripted SDK in a headless host and checks the answers that
 * callers of a show get back. The constructor registers the scripted SDK in the host's catalogue
 * before it initialises the control, a singleton reached through Ads. A test then asks for an ad,
 * reports events on the newest scripted one, steps the host's frames and compares the collected
 * answers. Those answers share one list, so a test that plays several shows in a row has to clear
 * it between them.
 */
using static Korvo.Engine.AdEvent;

namespace Pebbo.Tests;

public sealed class AdTests : IDisposable
{
    readonly ScriptedAds sdk = new();
    readonly List<bool> answers = [];
    readonly HeadlessHost host;

    public AdTests()
    {
        host = new HeadlessHost(new Catalog().Add(Sdks.AdsPath, () => sdk));
        Ads.Init(ScriptedAds.Options);
    }

    static AdControl Ads => AdControl.instance;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("video", 0)]
    [InlineData("video", 1)]
    [InlineData("interstitial", 0)]
    [InlineData("interstitial", 1)]
    public void Every_order_of_events_answers_once_and_succeeds_only_when_earned(string kind, int framesApart)
    {
        var endings = Enum.GetValues<AdEvent>().Where(adEvent => adEvent is Closed or FailedToLoad or FailedToShow).ToArray();
        // Orders also yields the empty order. It goes out here with the others that contain no
        // ending, since the assertions demand one answer and index the first ending.
        foreach (var order in Orders(Enum.GetValues<AdEvent>()).Where(order => order.Intersect(endings).Any()))
        {
            answers.Clear();
            Action<Action<bool>> show = kind == "video" ? Ads.ShowRewardVideo : Ads.ShowInterstitial;
            show(answers.Add);
            var ad = sdk.Newest(kind);
            foreach (var adEvent in order)
            {
                ad.Report(adEvent);
                host.Step(framesApart);
            }
            host.Run(1);

            var script = string.Join(' ', order);
            // The script up to and including its first ending. For Loaded, Opening, Closed,
            // EarnedReward it stops at Closed, so isEarned is false for a video while isEarnedLate
            // is true, and then either answer passes.
            var untilEnd = order[..(Array.FindIndex(order, endings.Contains) + 1)];
            var needed = kind == "video" ? EarnedReward : Opening;
            var isEarned = untilEnd[^1] == Closed && untilEnd.Contains(needed);
            var isEarnedLate = untilEnd[^1] == Closed && kind == "video" && order.Contains(EarnedReward);
            Assert.True(answers.Count == 1 && ad.Shows <= 1, script);
            Assert.True(answers[0] == isEarned || (answers[0] && isEarnedLate), script);
            // A different ad must stand ready once the show is over, so the next pass of the loop
            // starts with one on which nothing has been reported.
            Assert.NotSame(ad, sdk.Newest(kind));
        }
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.7f, false)]
    public void A_reward_counts_for_half_a_second_after_the_close(float lateSeconds, bool isGranted)
    {
        var video = ShowLoadedVideo();

        video.Report(Closed);
        host.Run(lateSeconds);
        video.Report(EarnedReward);
        // At least 1.3 seconds have gone by since the close when this returns, so the half second
        // is over in both cases and the answer must be there.
        host.Run(1);

        Assert.Equal([isGranted], answers);
    }

    [Fact]
    public void Overlapping_shows_and_fetches_lose_no_answer_and_no_reward()
    {
        var displaced = new List<bool>();
        Ads.ShowRewardVideo(displaced.Add);
        // This request displaces the first one and is the one that gets the reward. The third,
        // made after the video has loaded and a frame has passed, must be refused without
        // disturbing it, so displaced ends up with two failures.
        Ads.ShowRewardVideo(answers.Add);
        var video = sdk.Newest("video");
        Ads.FetchAll();
        video.Report(Loaded);
        host.Step();

        Ads.ShowRewardVideo(displaced.Add);
        video.Report(EarnedReward);
        video.Report(Closed);
        host.Step();

        Assert.Equal([false, false], displaced);
        Assert.Equal([true], answers);
        Assert.Equal(1, video.Shows);
    }

    [Fact]
    public void Without_a_network_a_show_fails_at_once_and_loads_nothing()
    {
        host.Device.IsNetworkReachable = false;
        // Initialising has already created ads, so the record is emptied to count just what the
        // calls below create.
        sdk.Created.Clear();

        Ads.ShowRewardVideo(answers.Add);
        Ads.ShowInterstitial(answers.Add);
        Ads.FetchAll();

        Assert.Equal([false, false], answers);
        Assert.Empty(sdk.Created);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_first_banner_waits_for_its_delay_unless_it_is_hidden_meanwhile(bool hide, int banners)
    {
        sdk.Created.Clear();
        Ads.SetFirstBannerDelay(60);
        Ads.ShowBanner();
        // The repeated call must not lead to a second banner: after 59 + 2 seconds, just past the
        // delay of 60, the count is still 1.
        Ads.ShowBanner();
        host.Run(59);
        Assert.Empty(sdk.Created);

        if (hide)
            Ads.HideBanner();
        host.Run(2);

        Assert.Equal(banners, sdk.Created.Count);
    }

    [Fact]
    public void A_banner_hidden_while_loading_stays_away_and_is_kept_until_it_is_reloaded()
    {
        Ads.ShowBanner();
        var banner = sdk.Newest("banner");
        Ads.HideBanner();
        banner.Report(Loaded);
        // Loading finishes after the hide, so the banner must stay out of sight. The next plain
        // show reveals this same object with no new load.
        Assert.Equal((true, false), (banner.IsHidden, Ads.isVisibleBanner));

        Ads.ShowBanner();
        Assert.Equal((false, true), (banner.IsHidden, Ads.isVisibleBanner));

        // A forced reload destroys the old banner at once, so no banner is visible until its
        // replacement reports Loaded.
        Ads.ShowBanner(forceReload: true);
        Assert.Equal((true, false), (banner.IsDestroyed, Ads.isVisibleBanner));
        sdk.Newest("banner").Report(Loaded);
        Assert.True(Ads.isVisibleBanner);
    }

    [Fact]
    public void The_development_back_end_grants_every_reward_after_half_a_second_of_game_time()
    {
        Ads.Init(ScriptedAds.Options, new AdServiceEditor());
        // At scale 0 the two seconds of host time do not move game time, so the full half second
        // is still to come when the scale returns to 1. Were real time counted, the wait measured
        // below would be close to 0.
        Time.Scale = 0;
        Ads.ShowRewardVideo(answers.Add);
        host.Run(2);
        Time.Scale = 1;

        Assert.Equal(0.5f, host.RunUntil(() => answers is [true]), tolerance: 0.04f);
    }

    /// <summary>
    /// Reports Loaded before the show, the reverse of the overlap test, and hands back a video that
    /// has been shown once and has reported its opening, so callers can go straight to the close.
    /// </summary>
    ScriptedAds.Ad ShowLoadedVideo()
    {
        var video = sdk.Newest("video");
        video.Report(Loaded);
        Ads.ShowRewardVideo(answers.Add);
        video.Report(Opening);
        host.Step(3);
        Assert.Equal(1, video.Shows);
        return video;
    }

    /// <summary>Every order of every subset.</summary>
    static IEnumerable<AdEvent[]> Orders(AdEvent[] events) =>
        events.SelectMany(first => Orders([.. events.Except([first])]).Select(AdEvent[] (rest) => [first, .. rest])).Append([]);
}
