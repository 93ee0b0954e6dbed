namespace Pebbo.Tests;

public sealed class LocalAdsTests : IDisposable
{
    /// <summary>About how long a card takes to spring up to its size, before its count begins.</summary>
    const float OpeningSeconds = 0.3f;

    readonly HeadlessHost host = ServiceScene.Start();
    readonly List<bool> answers = [];

    /// <summary>
    /// Field initializers run before this body, so the host is already up when the ad control is
    /// first asked for.
    /// </summary>
    public LocalAdsTests() => Ads.Init(Constants.AD_OPTIONS);

    static AdControl Ads => AdControl.instance;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void An_interstitial_closes_at_once_and_lets_no_input_through(Key key)
    {
        // The click and Space would both press the scene's button, so they show that the card
        // covers it and that neither of them closes it.
        Ads.ShowInterstitial(answers.Add);
        host.Click(new Vector2(10, 10));
        host.Tap(Key.Space);
        Assert.Empty(answers);

        host.Tap(key);
        host.Run(0.2f);
        Assert.Equal([true], answers);
        Assert.Empty(ServiceScene.Current.Heard);

        // With the card gone the same key reaches the scene: Enter is noted as "click", Escape as
        // "back", one entry either way.
        host.Tap(key);
        Assert.Single(ServiceScene.Current.Heard);
    }

    /// <summary>
    /// Escape just before the end answers false, but just after it answers true, so leaving a fully
    /// watched card still grants the reward.
    /// </summary>
    [Theory]
    [InlineData(4.9f, Key.Escape, false)]
    [InlineData(5.1f, Key.Escape, true)]
    [InlineData(5.1f, Key.Enter, true)]
    public void A_reward_takes_five_seconds_of_watching(float watchedSeconds, Key key, bool isGranted)
    {
        Ads.ShowRewardVideo(answers.Add);
        // Neither an early Enter nor a minute away from the game may count as watching; otherwise
        // the 4.9 second case would not answer false.
        host.Tap(Key.Enter);
        host.LeaveFor(TimeSpan.FromMinutes(1));
        host.Run(OpeningSeconds + watchedSeconds);
        Assert.Empty(answers);

        host.Tap(key);
        host.Run(1);

        Assert.Equal([isGranted], answers);
        Assert.Null(Scenes.Find<AdCard>());
    }

    [Fact]
    public void The_reward_bar_stands_empty_at_five_until_the_card_has_opened_and_fills_evenly_to_the_reward()
    {
        Ads.ShowRewardVideo(answers.Add);
        var countDown = Scenes.Find<RewardCountDown>()!;
        var frames = new List<(float Size, float Filled, string Status, bool CanCollect)>();
        // Seven seconds leave room for the opening, the five second count and some frames after
        // it.
        for (var frame = 0; frame < 7 * host.FramesPerSecond; frame++)
        {
            host.Step();
            var filled = countDown.bar.foreground!.DrawRegion.Width;
            frames.Add((countDown.bar.Transform.Scale.X, filled, countDown.status.Text, countDown.btnCollect.Interactable));
        }

        // The last frame's size is taken as the full one, and the count must start on the first
        // frame that has it.
        var opened = frames.FindIndex(frame => frame.Size == frames[^1].Size);
        var full = frames.FindIndex(frame => frame.Filled == 1);
        Assert.InRange(opened, 5, 30);
        Assert.All(frames[..(opened + 1)], frame => Assert.Equal((0, Localization2.Get("@LR.service.reward_in|5")), (frame.Filled, frame.Status)));
        // Zip stops at the shorter list, so each frame from the opening on is paired with its
        // successor up to the full bar. At 60 frames a second, five seconds would give 300 steps
        // of 1/300.
        var steps = frames[opened..(full + 1)].Zip(frames[(opened + 1)..(full + 1)], (before, after) => after.Filled - before.Filled);
        Assert.All(steps, step => Assert.Equal(1f / (RewardCountDown.Seconds * host.FramesPerSecond), step, tolerance: 1e-4f));
        Assert.Equal(RewardCountDown.Seconds * host.FramesPerSecond, full - opened);
        Assert.All(frames, frame => Assert.Equal(frame.Filled == 1, frame.CanCollect));
        Assert.Equal(Localization2.Get("@LR.service.reward_ready"), frames[full].Status);
    }

    [Fact]
    public void A_scene_change_ends_a_card_with_one_answer_and_the_banner_follows_until_hidden()
    {
        Ads.ShowBanner();
        Ads.ShowRewardVideo(answers.Add);
        Scenes.Load(ServiceScene.Name);
        host.Run(1);
        Assert.Equal([false], answers);
        Assert.True(Ads.isVisibleBanner);
        Assert.Single(Scenes.FindAll<AdStrip>());

        Ads.HideBanner();
        // A second load shows that a hidden banner no longer comes back with the next scene.
        Scenes.Load(ServiceScene.Name);
        host.Run(1);

        Assert.Null(Scenes.Find<AdStrip>());
    }

    [Fact]
    public void Every_tip_fits_its_card_and_the_banner_in_every_language()
    {
        foreach (var language in LanguageSettings.instance.GetLanguageCodes())
        {
            LanguageSettings.instance.Apply(language);
            for (var number = 0; number < Tip.Count; number++)
            {
                var strip = ServiceScreen.Open<AdStrip>(ServiceScreen.BannerPath)!;
                var card = ServiceScreen.Open<AdCard>(ServiceScreen.RewardPath)!;
                strip.Show(Tip.At(number));
                card.Show(Tip.At(number));

                // TextsOf itself asserts that the texts fit and are translated; this line adds
                // that strip and card show the same tip.
                Assert.Contains(Assert.Single(ServiceScene.TextsOf(strip)), ServiceScene.TextsOf(card));
            }
        }
    }
}
