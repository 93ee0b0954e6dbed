/*
 * Feeds touches, keys and mouse moves to a headless game and checks what buttons, a slider, the
 * fall-through catcher and a callback list make of them. Recorded buttons write their reports to
 * bench.Heard, so most tests compare that whole list and thereby also prove that nothing else was
 * reported. Posted input is handled in order by the next Host.Step.
 */
using static Pebbo.Tests.WidgetBench;

namespace Pebbo.Tests;

public sealed class WidgetInputTests : IDisposable
{
    readonly WidgetBench bench = new();

    HeadlessHost Host => bench.Host;

    public void Dispose() => bench.Dispose();

    [Fact]
    public void A_click_needs_press_and_release_on_the_button_and_a_key_does_the_same()
    {
        var button = bench.Show(bench.Recorded("a", 300, Key.Enter));

        Host.Click(button);
        Host.Drag(Point(300, 0), Point(600, 0));
        Host.Click(Point(0, 0));
        Host.Tap(Key.Enter);

        // The button covers 200 to 400. The drag leaves it before letting go, which gives the down
        // and up without a click, and the press at 0 misses it and adds nothing.
        Assert.Equal(["a down", "a up", "a click", "a down", "a up", "a down", "a up", "a click"], bench.Heard);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(0, true)]
    [InlineData(-5, false)]
    public void A_clear_sheet_in_front_stops_clicks_and_keys_alike(int sheetDepth, bool stops)
    {
        var button = bench.Show(bench.Recorded("a", 300, Key.Space));
        var sheet = bench.Show(Theme.Backdrop(Color.Clear), sheetDepth);

        Host.Click(button);
        Host.Tap(Key.Space);

        // The button's panel has depth 0. A sheet at the same depth still covers it, because it
        // was shown later. Uncovered, the click and the key bring three reports each.
        Assert.Equal(stops ? 0 : 6, bench.Heard.Count);
        Assert.Equal(stops ? [sheet] : [button, sheet], Host.TouchableButtons());
    }

    [Theory]
    [InlineData("hidden", false)]
    [InlineData("hidden", true)]
    [InlineData("covered", false)]
    [InlineData("covered", true)]
    [InlineData("disabled", false)]
    [InlineData("in the background", true)]
    public void A_held_button_always_gets_one_release_and_no_click(string fate, bool byKey)
    {
        var button = bench.Show(bench.Recorded("a", 0, Key.Space));
        Host.Post(byKey ? new(InputKind.KeyDown, Key.Space) : new(InputKind.TouchDown, Position: Point(0, 0)));
        Host.Step();

        button.SceneObject.Active = fate != "hidden";
        button.Interactable = fate != "disabled";
        if (fate == "covered")
            bench.Show(Theme.Backdrop(Theme.Veil), depth: 5);
        if (fate == "in the background")
            Host.LeaveFor(TimeSpan.FromSeconds(1));
        // The button meets its fate in this step, while the finger or key is still down. The
        // release posted afterwards must not be reported a second time.
        Host.Step();
        Host.Post(byKey ? new(InputKind.KeyUp, Key.Space) : new(InputKind.TouchUp, Position: Point(0, 0)));
        Host.Step();

        Assert.Equal(["a down", "a up"], bench.Heard);
    }

    [Fact]
    public void Two_fingers_hold_two_buttons_and_a_third_takes_one_over()
    {
        var (left, right) = (bench.Show(bench.Recorded("left", -500)), bench.Show(bench.Recorded("right", 500)));

        Host.TouchDown(Point(-500, 0), id: 0);
        Host.TouchDown(Point(500, 0), id: 1);
        Host.Step();
        Assert.True(left.IsPressed && right.IsPressed);

        // The third finger lands on the button that finger 1 holds: the button reports up without
        // a click, then down again. From then on finger 1 no longer counts, so lifting it reports
        // nothing, while finger 0 still ends in a normal click.
        Host.TouchDown(Point(510, 0), id: 2);
        Host.TouchUp(Point(500, 0), id: 1);
        Host.TouchUp(Point(-500, 0), id: 0);
        Host.Step();
        Assert.Equal(["left down", "right down", "right up", "right down", "left up", "left click"], bench.Heard);
        Assert.True(right.IsPressed);
    }

    [Fact]
    public void A_button_follows_the_mouse_and_loses_the_hover_under_a_new_sheet()
    {
        var button = bench.Show(bench.Recorded("a"));

        Host.Hover(Point(0, 0));
        Assert.Equal(ButtonState.Hover, button.State);

        // The mouse does not move here. The frame that Show runs is enough to find that the sheet
        // now lies between it and the button.
        bench.Show(Theme.Backdrop(Theme.Veil), depth: 5);
        Assert.Equal(ButtonState.Normal, button.State);
    }

    [Fact]
    public void A_failing_handler_does_not_swallow_the_release()
    {
        Host.ExpectErrors();
        var button = bench.Show(bench.Recorded("a"));
        // Added after the recording handler, so "a down" is already written when this one throws.
        // The error is logged once, and the release and click still follow.
        button.onPress.Add(() => throw new InvalidOperationException("broken"));

        Host.Click(button);

        Assert.Equal(["a down", "a up", "a click"], bench.Heard);
        Assert.Single(Host.Errors);
    }

    [Fact]
    public void A_slider_follows_the_finger_and_stops_at_its_ends()
    {
        var track = Theme.Space(400, 40);
        var slider = bench.Show(Theme.Part("Slider", new Slider { foreground = track }, track));

        // The track runs from -200 to 200, so -100 is 100 / 400 = 0.25 of the way.
        Host.Click(Point(-100, 0));
        Assert.Equal(0.25f, slider.Value, 0.001f);

        // The finger ends far beyond the track to the right and above it. The slider keeps
        // following and stops at 1.
        Host.Drag(Point(0, 0), Point(700, 300));
        Assert.Equal(1, slider.Value);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void Input_that_hits_no_widget_falls_through_and_two_fingers_pinch(int first, int second)
    {
        var button = bench.Show(bench.Recorded("a", 800));
        var (catcher, heard) = (FallThroughCatcher.instance, new List<string>());
        catcher.onClick += () => heard.Add("click");
        catcher.onDoubleClick += () => heard.Add("double");
        catcher.onDrag += delta => heard.Add($"drag {delta.X}");
        catcher.onPinch += ratio => heard.Add($"pinch {ratio}");
        catcher.onPinchEnd += () => heard.Add("pinch end");

        // This click hits the button and must not reach the catcher, so it has no entry in the
        // list below.
        Host.Click(button);
        Host.Click(new Vector2(100, 100));
        Host.Click(new Vector2(100, 100));
        Host.TouchDown(new(100, 100), first);
        Host.TouchMove(new(150, 100), first);
        Host.TouchMove(new(200, 100), first);
        Host.TouchDown(new(260, 100), second);
        Host.TouchMove(new(300, 100), second);
        Host.TouchMove(new(400, 100), second);
        Host.TouchUp(new(400, 100), second);
        Host.Step();

        // The second click at one place reports both a click and a double. The move to 150 only
        // begins the drag, and the next one reports its 50. The pinch is likewise measured from
        // the second finger's first move, 100 away from the first finger, not from the 60 at its
        // landing: 200 / 100 gives 2.
        Assert.Equal(["click", "click", "double", "drag 50", "pinch 1", "pinch 2", "pinch end"], heard);
    }

    [Fact]
    public void A_callback_list_may_change_while_it_runs()
    {
        var (list, heard) = (new CallbackList(), "");
        list.Add(() => heard += "once ", oneShot: true);
        list.Add(First);
        list.Add(First);
        list.Add(Removed);

        list.Invoke();
        list.Invoke();

        // The first run gives "once first ": First is kept once though added twice, and Removed is
        // dropped before its turn. Added waits for the second run, which gives "first added "
        // without the one-shot.
        Assert.Equal("once first first added ", heard);

        void First()
        {
            heard += "first ";
            list.Remove(Removed);
            list.Add(Added);
        }

        void Removed() => heard += "removed ";

        void Added() => heard += "added ";
    }
}
