/*
 * Checks UINavigationController and its panels: the stack, the hooks, the input blocker,
 * backdrops, the back key, scene changes, loading and toasts. Each panel is a Spy that writes its
 * hooks as "name.hook" into calls, which AssertCalls compares and empties. The constructor builds
 * a catalog in which both scenes come from Scene(), loads the first and runs it until its root
 * panel has settled. Opening and closing take animated time, so most steps are a call to
 * Navigator, some frames, and a look at the result.
 */
namespace Pebbo.Tests;

public sealed class NavigationTests : IDisposable
{
    const string Popup = "popup";
    const string FullScreen = "fullScreen";
    const string Manual = "manual";

    readonly List<string> calls = [];
    readonly HeadlessHost host;

    public NavigationTests()
    {
        // The three panel types differ in what they test: Popup is animated and has a gray
        // backdrop, FullScreen hides the panels below it, and Manual opens only when told to. The
        // scene keys "two" and "slow" both load the scene "Two", but only "slow" uses loading and
        // only "two" leads back.
        var catalog = new Catalog { FirstScene = "One" }
            .AddScene("One", Scene)
            .AddScene("Two", Scene)
            .Add(Popup, () => SpyPanel(Popup, new() { backdropType = PanelBackdropType.Gray }, animated: true))
            .Add(FullScreen, () => SpyPanel(FullScreen, new() { hidePreviousPanels = true, deactivateOnStart = true }))
            .Add(Manual, () => SpyPanel(Manual, new() { manuallyStart = true, deactivateOnStart = true }, animated: true))
            .Add(nameof(PanelTemplates), () => new PanelTemplates
            {
                templates = [new(Popup, Popup), new(FullScreen, FullScreen), new(Manual, Manual)],
            })
            .Add(nameof(SceneInfos), () => new SceneInfos
            {
                scenes =
                [
                    new("one", "One"),
                    new("two", "Two", canGoBack: true, backScene: "one"),
                    new("slow", "Two", useLoading: true),
                ],
            })
            .Add(nameof(PanelBackdropTemplates), () => new PanelBackdropTemplates
            {
                items = [new("Gray", new SceneObject("Backdrop", new Widget(), new Button()))],
            })
            .Add(TransitionScreen.TemplatePath, () => new SceneObject(
                "Fade",
                new Panel { Depth = 2000 },
                new SceneObject("Overlay", new Widget { Size = WidgetRoot.Size }, Made(new TweenColor(), out var tween)),
                new TransitionScreen { tweenColor = tween }));
        host = new HeadlessHost(catalog);
        // The navigator is told of its scene by hand. The calls made by the root's own start are
        // then dropped, so that each test begins with an empty list.
        Navigator.OnChangeScene();
        host.Step(2);
        calls.Clear();
    }

    /// <summary>
    /// Scene() builds a new navigator for each scene, so it is looked up on each use; a kept
    /// reference would be stale after a scene change.
    /// </summary>
    static UINavigationController Navigator => UINavigationController.instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Hooks_run_in_order_on_push_and_close()
    {
        var popup = Navigator.PushPanel(Popup);
        popup.onClose.Add(() => calls.Add("onClose"));
        // These hooks run inside PushPanel, before any frame. Opening and start follow only as the
        // animation runs.
        AssertCalls("popup.awake root.beforeHide popup.beforeShow popup.show popup.top");
        Assert.Equal((155, -1200, true), (popup.uiPanel.Depth, popup.Transform.LocalPosition.Z, Navigator.isOpenedBlocker));

        host.RunUntil(() => !Navigator.isOpenedBlocker);
        AssertCalls("popup.opening popup.start");

        // The second Close must change nothing, so each closing hook appears once below.
        popup.Close();
        popup.Close();
        host.RunUntil(() => !popup.IsAlive);
        // The root is back on top before the onClose handlers run, so a handler may already push a
        // new panel; the popup is destroyed last.
        AssertCalls("popup.closing popup.close root.beforeShow root.show root.top onClose popup.destroyed");
        Assert.EndsWith("+popup, +CommonBlocker, -CommonBlocker, -popup", UINavigationController.GetPanelHistoryLog());
    }

    [Fact]
    public void A_full_screen_panel_hides_the_others_until_it_is_popped()
    {
        var (root, popup) = (Navigator.topPanel, Navigator.PushPanel(Popup));
        var cover = Navigator.PushPanel(FullScreen);
        // The full-screen panel is on the stack at once but transparent, so it is not seen before
        // it is ready two frames later.
        Assert.Equal((false, false, 0), (root.SceneObject.Active, popup.SceneObject.Active, cover.uiPanel.Alpha));

        host.Step(2);
        Assert.Equal(1, cover.uiPanel.Alpha);

        // Popped panels are returned from the top down, and the root itself stays.
        Assert.Equal([cover, popup], Navigator.PopToRootPanel());
        Assert.Equal((true, false), (root.SceneObject.Active, Navigator.hasOpenedPanel));
    }

    [Fact]
    public void The_blocker_a_backdrop_a_closing_and_a_fade_stop_clicks_and_keys_alike()
    {
        var root = Navigator.topPanel;
        // Two means that the click and the Enter key both arrived; zero means that neither did.
        Assert.Equal(2, Presses(root));

        Navigator.ToggleBlockerPanel(true);
        Assert.Equal(0, Presses(root));

        var popup = Navigator.PushPanel(Popup);
        // The blocker was put up by hand above, and the end of the popup's opening takes it away.
        host.RunUntil(() => !Navigator.isOpenedBlocker);
        // The backdrop now does the blocking: it stops the root but not the popup in front of it.
        Assert.Equal((0, 2), (Presses(root), Presses(popup)));

        popup.Close();
        Assert.Equal(0, Presses(popup));

        host.RunUntil(() => !popup.IsAlive);
        Navigator.ChangeScene("two");
        Assert.Equal(0, Presses(root));
    }

    [Theory]
    [InlineData(Popup)]
    [InlineData(FullScreen)]
    public void A_closing_panel_never_takes_another_with_it_nor_leaves_the_blocker_on(string pushedOver)
    {
        var closing = Navigator.PushPanel(Popup);
        host.Step(4);
        // The popup is closed while it is still opening, which must lift the blocker at once
        // instead of waiting for an opening that will not end.
        closing.Close();
        Assert.False(Navigator.isOpenedBlocker);

        var next = Navigator.PushPanel(pushedOver);
        host.Run(1);

        Assert.Equal((false, next), (closing.IsAlive, Navigator.topPanel));
        // Just the new panel has started; the closed one never got that far.
        Assert.Single(calls, call => call.EndsWith(".start"));
    }

    [Theory]
    [InlineData(Popup)]
    [InlineData(Manual)]
    public void A_panel_that_is_not_in_view_closes_all_the_same(string type)
    {
        var panel = Navigator.PushPanel(type);
        host.Run(1);
        // The full-screen panel hides the popup, while Manual was never opened. Neither can play a
        // closing animation in view, yet both must still go.
        if (type == Popup)
            Navigator.PushPanel(FullScreen);

        panel.Close();
        host.Run(1);

        Assert.Equal((false, null), (panel.IsAlive, Navigator.GetPanel(type)));
    }

    [Fact]
    public void A_panel_popped_before_it_opened_never_opens_nor_leaves_the_blocker_on()
    {
        var popup = Navigator.PushPanel(Popup);
        Navigator.PopPanel();
        host.Run(1);
        // Closing a panel that is already popped must do no harm.
        popup.Close();

        Assert.DoesNotContain("popup.opening", calls);
        Assert.False(Navigator.isOpenedBlocker);
    }

    [Fact]
    public void A_panel_that_is_started_by_hand_blocks_until_it_has_opened()
    {
        var panel = Navigator.PushPanel(Manual);
        var button = ((Spy)panel).button;
        host.Run(1);
        // After a whole second the blocker is still up and the panel's content still inactive,
        // because nothing but Open ends the wait.
        Assert.Equal((true, false), (Navigator.isOpenedBlocker, button.SceneObject.Active));

        panel.Open();
        // A second Open must not start the panel twice.
        panel.Open();
        host.Run(1);

        Assert.True(host.CanTouch(button));
        Assert.Single(calls, "manual.start");
    }

    [Fact]
    public void A_panel_that_always_shows_hides_only_its_chosen_parts_and_brings_back_those_it_hid()
    {
        var root = Navigator.topPanel;
        root.config.alwaysShow = true;
        // The second part is inactive from the beginning, so it must stay so after the others come
        // back: only what the panel hid itself is shown again.
        root.autoHideTargets = [new SceneObject("Shown"), new SceneObject("Hidden").Inactive()];

        Navigator.PushPanel(Popup);
        Navigator.PushPanel(FullScreen);
        Assert.Equal([true, false, false], Shown());

        Navigator.PopToRootPanel();
        Assert.Equal([true, true, false], Shown());

        // The query runs anew each time, and the panel's own object comes first, so the first
        // value shows that the root stays active throughout.
        IEnumerable<bool> Shown() => root.autoHideTargets.Prepend(root.SceneObject).Select(part => part.Active);
    }

    [Fact]
    public void Panels_are_found_and_removed_anywhere_in_the_stack()
    {
        var pushed = new[] { Popup, FullScreen, Popup, Manual, Manual }.Select(type => Navigator.PushPanel(type)).ToList();
        // The search starts at the top and finds the newer popup; reverse starts at the bottom and
        // finds the older.
        Assert.Equal((pushed[2], pushed[0]), (Navigator.GetPanel(Popup), Navigator.GetPanel(Popup, reverse: true)));

        // A panel may leave from the middle, and the top stays as it was.
        Navigator.PopPanel(pushed[1]);
        Assert.Equal((null, Manual), (Navigator.GetPanel(FullScreen), Navigator.topPanelType));

        // Popping stops at the nearest popup, which stays, and the removed panels are returned
        // from the top down.
        Assert.Equal([pushed[4], pushed[3]], Navigator.PopToPanel(Popup));
        Assert.Equal((Popup, 170), (Navigator.topPanelType, Navigator.PushPanel(Popup).panelDepth));
    }

    [Fact]
    public void Nested_panels_keep_their_order_and_sprites_keep_their_side_of_the_backdrop()
    {
        var nested = new Panel { Depth = 3 };
        var (sprite, modifier) = (new SpriteRenderer(), new RenderQueueModifier { type = RenderType.Back });
        var root = Navigator.topPanel;
        // The nested panel is inactive, and its depth must be set all the same.
        root.SceneObject.With(new SceneObject("List", nested).Inactive(), new SceneObject("Hero", sprite, modifier));
        // The empty entry is reported in the log with its index, and the modifier after it is
        // still applied.
        root.renderQueueModifiers = [null, modifier];

        UIPanelController.SetDepth(root.uiPanel, 155);
        root.SetBackdrop(PanelBackdropType.Gray);
        host.Run(0.1f);

        Assert.Equal((103, -1001), (nested.Depth, sprite.SortingOrder));
        Assert.Contains(host.Logged, entry => entry.Message == "renderQueueModifiers[0] is NULL");
    }

    /// <summary>
    /// With onClick the report comes on release, so there is none while the finger is down. Without
    /// it the report comes on the press, and the release adds no second one.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_backdrop_reports_its_clicks_or_its_presses(bool onClick, int whileHeld)
    {
        var (popup, reports) = (Navigator.PushPanel(Popup), 0);
        popup.CatchFallThroughTouchEvent(() => reports++, onClick);
        host.Run(1);

        host.TouchDown(Vector2.One);
        host.Step();
        Assert.Equal(whileHeld, reports);

        host.TouchUp(Vector2.One);
        host.Step();
        Assert.Equal(1, reports);
    }

    [Fact]
    public void Going_back_waits_for_the_blocker_then_pops_then_leaves_the_scene()
    {
        Navigator.ChangeScene("two", transitionAct: false);
        host.Run(1);
        Navigator.PushPanel(Popup);

        // The popup is still opening, so this request is refused, not saved for later: a second
        // afterwards the popup is still there.
        Navigator.GoBack();
        host.Run(1);
        Assert.True(Navigator.hasOpenedPanel);

        Navigator.GoBack();
        host.Step();
        Assert.Equal((false, "Two"), (Navigator.hasOpenedPanel, Scenes.Current));

        // With no panel left to pop, going back now loads the scene named as the back scene of
        // "two".
        Navigator.GoBack();
        host.Step();
        Assert.Equal("One", Scenes.Current);
    }

    [Fact]
    public void The_back_key_closes_its_panel_but_not_while_the_scene_fades()
    {
        var backKey = Navigator.SceneObject.Add<BackButtonController>();
        backKey.Init(Navigator.PushPanel(Popup));
        host.Run(1);
        host.Tap(Key.Escape);
        host.Run(1);
        Assert.False(Navigator.hasOpenedPanel);

        backKey.Init(Navigator.topPanel);
        // The fade is under way when Escape is pressed, so the root must not begin to close.
        Navigator.ChangeScene("two");
        host.Tap(Key.Escape);
        Assert.DoesNotContain("root.closing", calls);
    }

    [Fact]
    public void A_scene_change_fades_out_tells_the_scene_and_only_destroys_its_panels()
    {
        Navigator.PushPanel(Popup);
        host.Run(1);
        calls.Clear();
        Navigator.onBeforeChangeScene += () => calls.Add("leaving");

        // An unknown scene is ignored and must not hold up the valid change after it.
        Navigator.ChangeScene("unknown");
        Navigator.ChangeScene("two");

        Assert.Equal(0.3f, host.RunUntil(() => Scenes.Current == "Two"), 0.02f);
        // The panels are destroyed without any closing hooks, so cleanup that must happen on a
        // scene change belongs in OnDestroyed. The last two calls come from the new scene's root.
        AssertCalls("leaving root.destroyed popup.destroyed root.awake root.top");
        Assert.Equal("two", UINavigationController.GetSceneHistoryLog());

        // The new scene is still covered in black until this call, which starts the fade-in of one
        // second.
        Navigator.OnChangeScene();
        var overlay = Scenes.Find<TransitionScreen>()!.tweenColor;
        Assert.Equal(Color.Black, overlay.Value);
        Assert.Equal(1, host.RunUntil(() => overlay.Value == Color.Clear), 0.02f);
    }

    [Fact]
    public void A_scene_that_uses_loading_is_covered_until_it_is_ready_and_gets_its_panel()
    {
        Navigator.ChangeScene("slow", Popup, transitionAct: false, async: true);
        Assert.Equal(LoadingState.Opening, Navigator.GetLoadingPanel()!.state);
        host.RunUntil(() => Scenes.Current == "Two");

        Navigator.OnChangeScene();
        // The new scene has its own loading panel, which must stand open at once, with no second
        // opening animation, or the unfinished scene would show.
        Assert.Equal(LoadingState.Opened, Navigator.GetLoadingPanel()!.state);
        host.RunUntil(() => Navigator.topPanelType == Popup);

        var ready = false;
        // The callback comes only when the cover is gone, so a scene can begin its work there.
        Navigator.OnInitializedScene(() => ready = true);
        host.RunUntil(() => ready);
        Assert.False(Navigator.GetLoadingPanel()!.SceneObject.Active);
    }

    [Fact]
    public void Toasts_stack_downwards_and_leave_when_they_end()
    {
        var template = new SceneObject("Toast", Made(new Label(), out var label), new BriefToast { lblMessage = label });
        foreach (var message in new[] { "a", "b", "c" })
            Navigator.ShowToastMessage(message, template);

        // Each new toast pushes the older ones down by 100, so after three the oldest is at -200
        // and the newest at 0.
        var toasts = Scenes.FindAll<BriefToast>();
        Assert.Equal(
            [("a", -200f), ("b", -100f), ("c", 0f)],
            toasts.Select(toast => (toast.lblMessage.Text, toast.Transform.LocalPosition.Y)));

        toasts[0].End();
        // Clearing lets go of the toasts without destroying them: the second stays alive even
        // after it ends, whereas the first ended before the clearing and is gone.
        Navigator.ClearToastMessages();
        toasts[1].End();
        host.Step();
        Assert.Equal([false, true, true], toasts.Select(toast => toast.IsAlive));
    }

    /// <summary>
    /// An assignment yields its value, so a component can be placed in a nested tree and named for
    /// later use in one expression.
    /// </summary>
    static T Made<T>(T value, out T same) => same = value;

    void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', calls));
        // Emptied after each check, so the next one covers just the calls made since.
        calls.Clear();
    }

    /// <summary>How many of one click and one Enter reach a panel's button.</summary>
    int Presses(UIPanelController panel)
    {
        var (button, count) = (((Spy)panel).button, 0);
        button.onClick.Set(() => count++);
        host.Click(button);
        // Enter reaches the button because SpyPanel lists that key on its touch area.
        host.Tap(Key.Enter);
        button.onClick.Clear();
        return count;
    }

    /// <summary>
    /// Runs anew for each scene that loads, so no object is shared between scenes. The depths set
    /// the order in front: panels lowest, then loading at 900, the blocker at 1000 and the fade at
    /// 2000.
    /// </summary>
    SceneObject[] Scene()
    {
        var mask = new TweenAlpha { Duration = 0.2f };
        var blocker = Theme.Part("Blocker", new Panel { Depth = 1000 }, new TouchArea()).Hidden();
        var loading = Theme.Part("Loading", new LoadingController { animMask = mask }, new Panel { Depth = 900 }, mask).Hidden();
        var navigator = new UINavigationController { blockerPanel = blocker, loadingPanel = loading };
        return [WidgetRoot.Build(navigator, SpyPanel("root", new()), blocker, loading)];
    }

    /// <summary>
    /// An animated panel has its button 300 to the side of the root's, so that a click aimed at one
    /// does not fall on the other. Its 0.2 s tween starts disabled, leaving it to the panel to play
    /// it.
    /// </summary>
    SceneObject SpyPanel(string name, UIPanelControllerConfig config, bool animated = false) => new(
        name,
        Made(new Panel(), out var panel),
        new SceneObject(
            "Button",
            new Widget(),
            new TouchArea { keys = [Key.Enter] },
            Made(new Button(), out var button),
            animated ? new TweenAlpha { Duration = 0.2f, Enabled = false } : null).At(animated ? 300 : 0, 0),
        new Spy(call => calls.Add($"{name}.{call}")) { uiPanel = panel, config = config, button = button });

    sealed class BriefToast : ToastMessage
    {
        /// <summary>
        /// Ends the toast on demand, so that the test need not wait for it.
        /// </summary>
        public void End() => onEnded?.Invoke();
    }

    /// <summary>
    /// Passes each hook to the report delegate by a short name, in the order in which the
    /// controller calls them.
    /// </summary>
    sealed class Spy(Action<string> report) : UIPanelController
    {
        public Button button = null!;

        public override void OnBecameTopPanel() => report("top");

        protected override void OnAwake() => report("awake");

        protected override void OnBeforeOpenning() => report("opening");

        protected override void OnStart() => report("start");

        protected override void OnBeforeClosing() => report("closing");

        protected override void OnClose() => report("close");

        protected override void BeforeShow(bool visible)
        {
            // The base runs first, so the report is written only once its part is done; the same
            // holds for BeforeHide.
            base.BeforeShow(visible);
            report("beforeShow");
        }

        protected override void OnShow(bool stateChanged) => report("show");

        protected override void BeforeHide(bool visible)
        {
            base.BeforeHide(visible);
            report("beforeHide");
        }

        protected override void OnDestroyed() => report("destroyed");
    }
}
