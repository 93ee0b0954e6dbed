/*
 * Checks when RateControl.ShouldPrompt asks for a rating, under a headless host whose clock the
 * tests move by hand. Host and Init(1) are set up before each test, because the counts and times
 * outlive a single call. IsDue makes the one call under test, and each call counts, even one that
 * answers false.
 */
namespace Pebbo.Tests;

public sealed class RatingTests : IDisposable
{
    readonly HeadlessHost host = new();

    public RatingTests() => RateControl.instance.Init(1);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_count_rule_comes_due_again_and_again()
    {
        var due = Enumerable.Range(0, 6).Select(_ => IsDue(new RatePromptRule(RateCondition.Count, 3)));

        Assert.Equal([false, false, true, false, false, true], due);
    }

    [Fact]
    public void A_count_rises_behind_a_failing_rule_and_only_a_new_build_starts_afresh()
    {
        // The first call fails on launch time but raises the count to 1. Init(1) keeps it, so the
        // second call reaches 2 and passes.
        RatePromptRule[] rules = [new(RateCondition.LaunchTime, 100), new(RateCondition.Count, 2)];
        Assert.False(IsDue(rules));
        host.Clock.Advance(TimeSpan.FromSeconds(100));

        RateControl.instance.Init(1);
        Assert.True(IsDue(rules));

        EncryptedPrefs.SetInt(RateControl.RATED, 1);
        Assert.False(IsDue());
        RateControl.instance.Init(2);
        Assert.Equal((0, true), (RateControl.instance.timeSinceFirstLaunch, IsDue()));
    }

    [Fact]
    public void A_time_rule_counts_from_the_last_ask_and_never_without_one()
    {
        var rule = new RatePromptRule(RateCondition.Time, 50);
        host.Clock.Advance(TimeSpan.FromDays(1));
        Assert.False(IsDue(rule));

        EncryptedPrefs.SetInt(RateControl.LAST_ASKED_TIME, TimeUtil.GetTimeStamp() - 50);

        Assert.Equal((true, false), (IsDue(rule), IsDue(rule)));
    }

    static bool IsDue(params RatePromptRule[] rules) =>
        RateControl.instance.ShouldPrompt(RatePromptType.ConditionPassed, RatePromptRepeatType.Rated, rules);
}
