/*
 * Checks what the player sees and presses during a run: buttons and keys, the crystal count,
 * pausing, the hint after a revive, the ad banner and the readiness of the art. A test starts a
 * game on a small course, sends input through the host and steps time before it reads the hero's
 * state or the panels. Work that has to go on throughout a run hangs on the host's Stepped event.
 */
using static Pebbo.Tests.Courses;

namespace Pebbo.Tests;

public sealed class RunDisplayTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_buttons_change_sides_keep_their_keys_and_lie_below_the_course(bool jumpOnTheLeft)
    {
        using var game = TestGame.Running(Flat, save: data =>
        {
            // Jump lies on the left by default, so the row with false swaps the sides in the save.
            if (!jumpOnTheLeft)
                data.ToggleSwapControl();
        });
        var (jump, roll) = (game.Host.PlaceOf(game.Display.btnJump), game.Host.PlaceOf(game.Display.btnRoll));
        Assert.Equal(jumpOnTheLeft, jump.X < roll.X);
        var face = game.Display.btnJump.Require<Widget>();
        // The button and the course are seen by different cameras, so its top edge goes to screen
        // pixels through the one and back to the world through the other before it is compared
        // with the floor.
        var top = InputCamera.Current!.Camera.WorldToScreen(face.Transform.ToWorld(Vector3.UnitY * face.Rect.Top));
        Assert.True(Camera.Main.ScreenToWorld(top).Y < TestGame.Floor);

        Assert.Equal(ActorStateName.JUMP, StateAfter(() => game.Host.Click(jump)));
        Assert.Equal(ActorStateName.ROLL, StateAfter(() => game.Host.Click(roll)));
        Assert.All([Key.Space, Key.Up, Key.W], key => Assert.Equal(ActorStateName.JUMP, StateAfter(() => game.Host.Tap(key))));
        Assert.All([Key.Down, Key.S], key => Assert.Equal(ActorStateName.ROLL, StateAfter(() => game.Host.Tap(key))));

        string? StateAfter(Action input)
        {
            // A second of running lets the move before it end, so the state read belongs to this
            // input.
            game.Run(1);
            input();
            return game.Hero.StateName;
        }
    }

    [Fact]
    public void A_map_with_more_crystals_than_the_gauge_has_places_counts_them_all()
    {
        var course = Flat;
        for (var x = Start; x < Start + 4; x++)
            course.Put(StagePieces.Crystal, x, TestGame.Floor + 0.2f);
        using var game = TestGame.Running(course);

        game.RunUntil(() => game.Hero.IsCleared);

        Assert.Equal(4, GlobalGameData.instance.Glimmet);
    }

    /// <summary>
    /// The key changes between the resume and the end of the pause. Holding it from before through
    /// to the end gives a roll; a press that comes during the pause, as in the last row, leaves the
    /// hero running.
    /// </summary>
    [Theory]
    [InlineData(true, false, ActorStateName.RUN)]
    [InlineData(true, true, ActorStateName.ROLL)]
    [InlineData(false, true, ActorStateName.RUN)]
    public void After_a_pause_the_hero_rolls_only_if_the_button_was_held_throughout(bool heldBefore, bool heldAfter, string state)
    {
        using var game = TestGame.Running(Flat);
        if (heldBefore)
            game.Press(Key.Down);
        game.Run(0.5f);
        game.Host.Tap(Key.Escape);
        game.Await<PanelPause>();

        game.Host.Tap(Key.Enter);
        game.Run(0.5f);
        game.Host.Post(new InputEvent(heldAfter ? InputKind.KeyDown : InputKind.KeyUp, Key.Down));
        game.RunUntil(GameEventType.GamePauseRelease);
        game.Run(0.3f);

        Assert.Equal(state, game.Hero.StateName);
    }

    [Fact]
    public void A_pause_in_the_very_frame_of_a_crash_gives_way_to_the_result()
    {
        using var game = TestGame.Running(With(StagePieces.Spike(1)));
        var crashed = false;
        EventBus.Subscribe<GameEventType>((e, _) => crashed |= e == GameEventType.OnHitObstacle);
        // Stops as soon as the crash is seen, so the click on pause comes before the fail panel is
        // waited for.
        game.RunUntil(() => crashed);

        game.Host.Click(game.Display.btnPause);
        game.Revive();
        var revivedAt = game.Hero.Pos.X;
        game.Run(1);

        Assert.IsType<PanelGame>(game.TopPanel);
        Assert.True(game.Hero.Pos.X > revivedAt + 1);
    }

    /// <summary>
    /// Key.None stands for a finger on the jump button. The input is held, and even a jump key ends
    /// in a roll here; the next tap jumps again.
    /// </summary>
    [Theory]
    [InlineData(Key.None)]
    [InlineData(Key.Space)]
    [InlineData(Key.W)]
    [InlineData(Key.Down)]
    [InlineData(Key.Enter)]
    public void A_hint_asks_to_let_go_of_the_balloon_and_any_input_does(Key key)
    {
        using var game = TestGame.Running(With(StagePieces.Spike(1)));
        game.Revive();
        Assert.True(game.Display.textReviveToGame.IsActiveInScene && game.Host.CanTouch(game.Display.btnPause));

        if (key == Key.None)
            game.Host.TouchDown(game.Host.PlaceOf(game.Display.btnJump));
        else
            game.Press(key);
        game.Run(1.5f);
        Assert.Equal(ActorStateName.ROLL, game.Hero.StateName);
        Assert.False(game.Display.textReviveToGame.IsActiveInScene);

        game.Host.Tap(Key.Up);
        Assert.Equal(ActorStateName.JUMP, game.Hero.StateName);
    }

    [Fact]
    public void The_banner_shows_under_the_results_covers_no_button_and_never_shows_in_a_run()
    {
        using var game = TestGame.Running(With(StagePieces.Spike(1)));
        AdControl.instance.SetFirstBannerDelay(0);
        // Checked at each step of the test, so a banner that shows in a run for a single frame
        // fails it.
        game.Host.Stepped += () => Assert.False(game.TopPanel is PanelGame && Scenes.Find<AdStrip>() is not null);

        game.Await<PanelResultFail>();
        AssertBannerIsClearOfButtons();
        game.Revive();
        game.AwaitResult();
        AssertBannerIsClearOfButtons();
        game.Host.Tap(Key.Enter);
        game.AwaitNextRun();

        void AssertBannerIsClearOfButtons()
        {
            game.Run(0.5f);
            // The highest part of the banner has to lie below the lower edge of each button's
            // face.
            var top = Scenes.Find<AdStrip>()!.FindAllBelow<Widget>().Max(part => part.RectIn(null).Top);
            Assert.All(game.TopPanel.FindAllBelow<FatButton>(), button => Assert.True(button.face.RectIn(null).Bottom > top));
        }
    }

    [Fact]
    public void All_the_art_of_a_run_is_ready_before_the_whistle()
    {
        using var game = TestGame.Running(Flat
            .Put(StagePieces.Coin, 1.5f, 0.95f).Put(StagePieces.Crystal, 2, 0.95f).Put(StagePieces.Walker(1), 5));
        var gauge = new RasterGauge();
        new SceneObject("Gauge", gauge).EnterScene();
        Draw();
        // The bytes are noted after one picture. The pictures taken through the jump, the hit and
        // the roll would raise the count if they needed art that was not ready.
        var ready = gauge.Bytes;
        game.Host.Stepped += () =>
        {
            if (Time.FrameCount % 6 == 0)
                Draw();
        };

        game.JumpAt(3.8f);
        game.RunUntil(GameEventType.OnDamageObstacle);
        game.Hold(Key.Down, 1);

        Assert.Equal(ready, gauge.Bytes);

        void Draw() => game.Host.Picture(320, 180).Dispose();
    }
}
