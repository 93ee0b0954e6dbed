/*
 * Checks the smaller interface widgets one by one on a shared bench: spans, camera viewports,
 * buttons, switches, followers, grids and the WidgetUtil helpers. A test builds its parts, shows
 * them on the bench, acts through the host or a direct call, and compares positions, active
 * objects or values. Display size and viewport rules are set before the part that reads them is
 * shown.
 */
using static Pebbo.Tests.WidgetBench;

namespace Pebbo.Tests;

public sealed class WidgetKitTests : IDisposable
{
    readonly WidgetBench bench = new();

    HeadlessHost Host => bench.Host;

    public void Dispose() => bench.Dispose();

    [Theory]
    [InlineData(2280, SpanType.bottom, true, -600 + 10 + 70 + 5 + 144)]
    [InlineData(2280, SpanType.top, false, -600 - 10 - 5)]
    [InlineData(2160, SpanType.bottom, false, -600 + 10)]
    public void A_bar_leaves_room_on_tall_screens_and_for_the_banner(int height, SpanType edge, bool atBanner, float y)
    {
        (Host.Display.Width, Host.Display.Height) = (1080, height);
        // The 5 counts at height 2280 but not at 2160, and a top edge moves down where a bottom
        // edge moves up.
        var span = new UISpan { type = edge, isBannerLocation = atBanner, extraSpan = 10, aosWideExtraSpan = 5 };
        bench.Show(Theme.Part("Bar", span).At(50, -600));

        // Switching off and on and applying again must not add the offset twice. It is counted
        // from -600 each time.
        span.ToggleActive(false);
        span.ToggleActive(true);
        span.Apply(true);

        Assert.Equal(new Vector3(0, y, 0), span.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1000, 2000, ViewportOrientation.Portrait, true)]
    [InlineData(2000, 1000, ViewportOrientation.Both, true)]
    [InlineData(2000, 1000, ViewportOrientation.Landscape, false)]
    public void A_camera_takes_the_viewport_of_the_rule_for_its_screen(
        int width, int height, ViewportOrientation turn, bool matches)
    {
        (Host.Display.Width, Host.Display.Height) = (1000, 2000);
        ViewportConfig.instance.rules =
            [new() { width = width, height = height, orientation = turn, offset = new(0, 100, 1000, 1800) }];

        var camera = bench.Show(Theme.Part("Camera", new Camera(), new CameraViewport()));

        // The rule's offset is in pixels and the viewport in fractions of the 1000 by 2000 screen:
        // 100 / 2000 = 0.05 and 1800 / 2000 = 0.9. Without a matching rule the full screen stays.
        Assert.Equal(matches ? new Rect(0, 0.05f, 1, 0.9f) : new Rect(0, 0, 1, 1), camera.Viewport);
    }

    [Fact]
    public void Buttons_show_the_object_of_their_state()
    {
        // Three looks start active and one hidden, so the pressed look has to be switched off
        // before the first check can pass.
        SceneObject[] looks = [new("normal"), new("pressed"), new("usable"), new SceneObject("greyed").Inactive()];
        var byState = new UIButtonWidget { normalWidget = looks[0], pressedWidget = looks[1] };
        var byUse = new UIButton2 { normalWidget = looks[2], disabledWidget = looks[3] };
        bench.Show(Theme.Space(200, 200, [byState, byUse, .. looks]));

        Host.Hover(Point(0, 0));
        Assert.Equal(["normal", "usable"], Shown());
        Host.TouchDown(Point(0, 0));
        Host.Step();
        // This comes after the step, so the greyed look must appear at once.
        byUse.Interactable = false;
        Assert.Equal(["pressed", "greyed"], Shown());

        IEnumerable<string> Shown() => looks.Where(look => look.Active).Select(look => look.Name);
    }

    [Fact]
    public void A_click_flips_a_switch_and_the_objects_tied_to_it()
    {
        var (whenOn, whenOff, flipped) = (new SceneObject(), new SceneObject(), new SceneObject());
        var toggle = bench.Show(Theme.Switch().With(
            new UIToggledComponents2 { activate = [whenOn], deactivate = [whenOff] },
            new UIButtonToggleTarget { target = flipped }));
        // New objects are active, so the object for the on state was hidden by showing a switch
        // that is off.
        Assert.Equal((false, true, true), (whenOn.Active, whenOff.Active, flipped.Active));

        Host.Click(toggle);

        Assert.Equal((true, false, false), (whenOn.Active, whenOff.Active, flipped.Active));
    }

    [Fact]
    public void A_greyed_switch_keeps_its_value()
    {
        var toggle = bench.Show(Theme.Switch());
        toggle.Require<Button>().Interactable = false;

        Host.Click(toggle);

        Assert.False(toggle.Value);
    }

    [Fact]
    public void A_widget_follows_a_point_of_the_world_on_whole_units()
    {
        var camera = new SceneObject("World", new Camera { OrthographicSize = 5.4f }).At(10, 0).EnterScene().Require<Camera>();
        var follower = Theme.Part("Follower", new UIFollowPosition());
        follower.Init(new Vector3(10.107f, -0.032f, 5), camera);

        bench.Show(follower);

        // The point lies 0.107 right of the camera and 0.032 below its centre. At 100 units to the
        // world unit that is 10.7 and -3.2, both rounded down, to 10 and -4. Depth is dropped.
        Assert.Equal(new Vector3(10, -4, 0), follower.Transform.LocalPosition);
    }

    [Fact]
    public void A_grid_skips_hidden_cells_and_takes_in_late_ones()
    {
        var (grid, repositioner) = (new Grid { Columns = 2, Pivot = Pivot.TopLeft }, new UIGridReposition());
        bench.Show(Theme.Part("Grid", grid, repositioner, new SceneObject(), new SceneObject().Inactive(), new SceneObject()));

        repositioner.Reposition();
        // Added after the call to Reposition, so the layout has to run on the following step to
        // include it.
        var late = new SceneObject().EnterScene(grid.Transform);
        Host.Step();

        // Two visible cells fill the first row of two, so the late one opens the second. If the
        // hidden cell counted, it would land in the second column.
        Assert.Equal(new Vector3(0, -200, 0), late.Transform.LocalPosition);
        Assert.False(repositioner.Enabled);
    }

    [Theory]
    [InlineData(-300, 300)]
    [InlineData(-480, 400)]
    public void Centring_moves_a_view_along_its_axis_as_far_as_the_content_reaches(float y, float scrolled)
    {
        var target = Theme.Space(10, 10).At(70, y);
        var window = new Panel { Size = new(200), Clips = true };
        var view = bench.Show(Theme.Part("View", new ScrollView(), window, Theme.Space(600, 1000, target)));

        WidgetUtil.CenterOn(view, target.Transform);

        Assert.Equal(0, Vector3.Distance(new Vector3(0, scrolled, 0), view.Transform.LocalPosition), 0.01f);
        // The clip moves against the view, which keeps the window where it was on screen.
        Assert.Equal(-scrolled, window.ClipOffset.Y, 0.01f);
    }

    [Fact]
    public void Tweeners_are_gathered_from_active_objects_with_the_last_to_end_first()
    {
        var (quick, slow) = (new TweenScale { Duration = 1.4f }, new TweenScale { Delay = 2 });
        var hidden = new SceneObject("Hidden", new TweenScale()).Inactive();
        var root = new SceneObject("Root", quick, new SceneObject("Shown", slow), hidden);

        // The slow tween's delay of 2 alone outlasts the quick one's 1.4, so it comes first
        // although it sits deeper.
        Assert.Equal([slow, quick], WidgetUtil.GetTweeners(root.Transform)!);
        // Finding nothing gives null, not an empty list.
        Assert.Null(WidgetUtil.GetUIRects(root.Transform));
    }
}
