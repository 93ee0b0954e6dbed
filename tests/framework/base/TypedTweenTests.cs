/*
 * Checks that tweens start from the current value, can be stopped through their object, and map to
 * numeric easing codes. Host advances time, so values are read partway or after the end.
 */
namespace Pebbo.Tests;

public sealed class TypedTweenTests : HostedTest
{
    [Fact]
    public void A_widget_is_tweened_from_what_it_shows_until_its_tweens_are_stopped()
    {
        var widget = SceneObject.Create("Widget").Add(new Widget { Color = Color.Red });
        widget.DOColor(Color.Blue, 1);

        Host.Run(0.25f);
        Tween.StopAll(widget.SceneObject);
        widget.DOFade(0, 0.5f);
        // Long enough to finish the colour tween had it not been stopped at a quarter, red 0.75
        // and blue 0.25.
        Host.Run(1);

        AssertNear(new(0.75f, 0.25f, 0), new(widget.Color.R, widget.Color.B, widget.Alpha));
    }

    [Fact]
    public void Time_can_be_brought_to_a_standstill_and_a_call_still_comes()
    {
        var called = false;
        // Both tweens must run on unscaled time, or slowing the game would stall them.
        TypedTweenUtil.DOTimeScale(0, 0.5f);
        TypedTweenUtil.DelayedCall(2, () => called = true);

        Assert.Equal(2, Host.RunUntil(() => called), tolerance: 0.02f);
        Assert.Equal(0, Time.Scale);
    }

    [Theory]
    [InlineData(1, Ease.InSine, 1)]
    [InlineData(17, Ease.OutExpo, 17)]
    [InlineData(24, Ease.InOutElastic, 24)]
    [InlineData(31, Ease.Linear, 0)]
    [InlineData(-1, Ease.Linear, 0)]
    public void Easing_codes_convert_both_ways(int code, Ease ease, int codeBack) =>
        Assert.Equal((ease, codeBack), (TypedTweenUtil.ConvertEaseType(code), TypedTweenUtil.ConvertEaseType(ease)));
}
