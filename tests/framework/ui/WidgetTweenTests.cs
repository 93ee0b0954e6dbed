/*
 * Checks timing and end values of the tweens that move, count, fill and sequence widgets. A test
 * shows a widget or tween on the bench, starts it by showing it or with a static Begin, and lets
 * the host run for seconds or steps. RunUntil returns the seconds that passed, so durations are
 * compared directly.
 */
namespace Pebbo.Tests;

public sealed class WidgetTweenTests : IDisposable
{
    readonly WidgetBench bench = new();

    HeadlessHost Host => bench.Host;

    public void Dispose() => bench.Dispose();

    [Fact]
    public void A_tweener_waits_runs_turns_back_and_finishes_once_while_the_game_stands_still()
    {
        var tween = bench.Show(new TweenPosition { to = new(100, 0, 0), Delay = 0.5f, Enabled = false });
        var finishes = 0;
        tween.onFinished.Add(() => finishes++);
        // The tween must go on although game time stands still.
        Time.Scale = 0;

        tween.PlayForward();
        Host.Run(1);
        // Half a second of the one that passed went on the delay, so the tween is halfway.
        Assert.Equal(50, tween.Value.X, 2f);

        tween.PlayReverse();
        // The way back from halfway takes half a second, without the delay again.
        Assert.Equal(0.5f, Host.RunUntil(() => !tween.Enabled), 0.04f);
        Host.Run(1);
        Assert.Equal((0, 1), (tween.Value.X, finishes));
    }

    [Theory]
    [InlineData(TweenStyle.Once, 100)]
    [InlineData(TweenStyle.Loop, 25)]
    [InlineData(TweenStyle.PingPong, 75)]
    public void The_style_decides_what_follows_the_end(TweenStyle style, float x)
    {
        var tween = bench.Show(new TweenPosition { to = new(100, 0, 0), Style = style });

        Host.Step(74);

        Assert.Equal(x, tween.Value.X, 0.1f);
    }

    [Theory]
    [InlineData(0, 10, 0.05f, "", "1")]
    [InlineData(10, 0, 0.95f, "", "1")]
    [InlineData(0, 7, 1, "x{0:00}", "x07")]
    [InlineData(0, 123456789, 1, "", "123456789")]
    public void A_counter_rounds_up_and_ends_on_its_target(int from, int to, float factor, string format, string text)
    {
        var label = bench.Show(new Label());
        var counter = TweenLabelCounter.Begin(label.SceneObject, 4, from, to);
        counter.format = format;

        counter.IncrCount(factor * 4);
        counter.Sample(counter.Factor);

        Assert.Equal(text, label.Text);
    }

    [Theory]
    [InlineData(0.4f, 2, 0.2f)]
    [InlineData(0.4f, 0.1f, 3)]
    [InlineData(0.4f, 0, 3)]
    [InlineData(0, 2, 0.1f)]
    [InlineData(0.4f, -1, 0)]
    public void A_bar_moved_at_a_speed_starts_where_it_stands(float value, float speed, float seconds)
    {
        var bar = bench.Show(new ProgressBar { Value = value });

        var tween = TweenProgressBar.Begin(bar, 1, speed, maxDuration: 3);

        Assert.Equal(value, tween.from);
        Assert.Equal(seconds, Host.RunUntil(() => bar.Value == 1), 0.02f);
    }

    [Fact]
    public void A_bar_begun_halfway_skips_half_its_run_and_one_hidden_in_mid_run_ends_on_its_target()
    {
        var bar = bench.Show(new ProgressBar());

        TweenProgressBar.Begin(bar.SceneObject, 2, 0.5f, 1);
        Host.Step();
        // The run from 0.5 to 1 begins at its own midpoint, so one step already shows 0.5 + 0.5 *
        // 0.5 = 0.75.
        Assert.Equal(0.75f, bar.Value, 0.01f);

        bar.ToggleActive();
        Assert.Equal(1, bar.Value);
    }

    [Fact]
    public void An_anchored_widget_moves_by_whole_units_and_stays_moved()
    {
        var widget = Theme.Space(10, 10);
        var frame = bench.Show(Theme.Space(400, 200, widget));
        Anchor.Stretch(widget, frame, left: 20, top: -10);

        TweenPositionX.Begin(widget.SceneObject, 0, 25.4f);
        Host.Step();

        // The anchors alone give a centre of (10, -5) and a size of 380 by 190. X becomes 25 and
        // must not be pulled back to 10, while the rest stays.
        Assert.Equal((new Vector3(25, -5, 0), new Vector2(380, 190)), (widget.Transform.LocalPosition, widget.Size));
    }

    [Fact]
    public void A_sequence_plays_its_steps_in_order_each_time_it_is_begun()
    {
        var heard = "";
        var steps = "abc".Select(name => new TweenScale { Duration = 0.1f, onFinished = { () => heard += name } }).ToArray();
        var sequence = new TweenSequence { tweeners = [.. steps], onFinished = { () => heard += "." } };
        bench.Show(Theme.Part("Sequence", sequence, steps));

        Host.Run(1);
        TweenSequence.Begin(sequence.SceneObject, 0);
        Host.Run(1);

        // The full stop comes from the sequence itself, so it must finish once per run and after
        // its last step.
        Assert.Equal("abc.abc.", heard);
    }

    [Theory]
    [InlineData(TweenStyle.Loop, 1)]
    [InlineData(TweenStyle.PingPong, 2)]
    public void A_tween_is_replayed_in_full_after_a_random_pause(TweenStyle style, float secondsPerPlay)
    {
        var tween = new TweenScale { Style = style };
        bench.Show(Theme.Part("Blinker", tween, new UITweenRandomPlay { tween = tween }));

        for (var play = 0; play < 3; play++)
        {
            // A PingPong play counts there and back, hence two seconds. The tween is disabled
            // during the pause, which marks where each play ends.
            Assert.Equal(secondsPerPlay, Host.RunUntil(() => !tween.Enabled), 0.06f);
            Assert.InRange(Host.RunUntil(() => tween.Enabled), 2, 5.05f);
        }
    }
}
