/*
 * Tests the way from the splash to the title and what the title does with clicks and keys. Title
 * waits for the panel to be on top and take input, so calling it after closing a screen also
 * proves that the player is back. The tests cover starting a run, opening and leaving the other
 * screens, the leaderboard, the question before quitting, and the size of the camera.
 */
namespace Pebbo.Tests;

public sealed class TitleTests : MenuTest
{
    [Fact]
    public void The_splash_gives_way_to_the_title_with_its_music_and_the_hero_on_the_floor()
    {
        Assert.Equal(2.2f, Host.RunUntil(() => Scenes.Current == SceneType.TITLE), tolerance: 0.1f);
        Host.Run(2);

        Assert.Equal(Sounds.Title, Audio.CurrentMusic);
        Assert.Equal(new Vector3(0, StagePieces.FloorTop, 0), Scenes.Find<TitleActor>()!.pivot.Position);
    }

    [Fact]
    public void A_first_launch_goes_from_the_splash_to_the_tutorial()
    {
        // Undoes the tutorial flag that MenuTest sets, before the host has run a frame, so that
        // the splash finds a new player.
        EncryptedPrefs.DeleteKey(GameData.PF_KEY_TUTORIAL_SHOW);

        Host.Run(2.5f);

        Assert.Equal(SceneType.TUTORIAL, Scenes.Current);
    }

    /// <summary>
    /// Stage 2 is set as the current one to show that it has no say here. After all 30 there is no
    /// next stage, so the last is played again.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 8)]
    [InlineData(30, 30)]
    public void Enter_plays_the_stage_after_the_highest_cleared_one(int cleared, int played)
    {
        (Data.ClearedStage, Data.CurStage) = (cleared, 2);
        Title();

        Host.Tap(Key.Enter);
        AwaitRun();

        Assert.Equal(played, Data.CurStage);
    }

    [Fact]
    public void While_the_hero_runs_off_the_title_takes_no_more_input()
    {
        var title = Title();
        var events = RecordEvents();

        // Only the first click may count; the second, the settings button and the back key all
        // come while the hero is already running off.
        DoubleClick(title.btnGameStart);
        Host.Click(title.btnSetting);
        Host.Tap(Key.Escape);

        Assert.Same(title, Top);
        Assert.Single(events, GameEventType.OnClick_GameStart);
    }

    [Fact]
    public void Each_screen_opens_once_for_a_double_click_and_the_back_key_leaves_it()
    {
        var title = Title();
        foreach (var button in new[] { title.btnSetting, title.btnInven, title.btnStageSelect })
        {
            DoubleClick(button);
            Host.Run(1);
            Assert.NotSame(title, Top);

            Host.Tap(Key.Escape);
            // The second tap comes while the screen is closing and must not bring up the question
            // before quitting, or Title would not find the title on top.
            Host.Tap(Key.Escape);
            Assert.Same(title, Title());
        }

        // One line for each screen in the order they were opened: a double click that opened twice
        // would repeat one. The stage pages send no such line.
        Assert.Equal(["OPEN_SETTING pos=title", "OPEN_INVEN pos=title"], Reports.Where(line => line.StartsWith("OPEN")));
    }

    [Fact]
    public void The_leaderboard_opens_and_the_back_key_closes_it_and_nothing_else()
    {
        var title = Title();
        Click(title.btnLeaderBoard);
        Host.RunUntil(() => Scenes.Find<RecordsScreen>() is not null);
        Host.Run(1);

        Host.Tap(Key.Escape);
        Host.Run(1);

        Assert.Null(Scenes.Find<RecordsScreen>());
        // Had the back key reached the title as well, the question before quitting would be on
        // top.
        Assert.Same(title, Top);
    }

    [Fact]
    public void The_leaderboards_cross_is_on_its_card_clear_of_the_titles_buttons_and_closes_it()
    {
        var title = Title();
        Click(title.btnLeaderBoard);
        var board = Host.AwaitShown<RecordsScreen>();
        Host.Run(1);

        var cross = Drawn(board.btnClose);
        Assert.True(Drawn(board.btnClose.Transform.Parent!).Contains(cross.Center));
        Assert.All([title.btnLeaderBoard, title.btnSetting, title.btnGameStart, title.btnInven, title.btnStageSelect],
            button => Assert.False(cross.Intersects(Drawn(button)), button.ToString()));

        Click(board.btnClose);
        Host.Run(0.5f);
        Assert.Null(Scenes.Find<RecordsScreen>());
        Assert.Same(title, Top);

        // Gives the rectangles in the space of the UI root, so that pieces with different parents
        // can be compared.
        static Rect Drawn(Component piece) => piece.Require<Widget>().RectIn(Navigator.uiRoot.Transform);
    }

    /// <summary>
    /// Enter refuses just as the back key does, so quitting takes a click on yes.
    /// </summary>
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void The_game_quits_only_when_the_question_is_answered_with_yes(Key refusal)
    {
        Title();
        var events = RecordEvents();
        Host.Tap(Key.Escape);
        Await<PanelExit>();
        Host.Tap(refusal);
        Title();
        // The question pauses the game, and refusing it must release that pause again.
        Assert.Equal([GameEventType.GamePause, GameEventType.GamePauseRelease], events);
        Assert.False(App.WantsToQuit);

        Host.Tap(Key.Escape);
        Click(Await<PanelExit>().btnYes);
        Assert.True(App.WantsToQuit);
    }

    /// <summary>
    /// The size is half the height seen. The bound of 16 by 10 needs 5 for its height, and for its
    /// width 16 / (4/3) / 2 = 6 at 1024 by 768 but 4.5 at 1280 by 720. The larger need wins, giving
    /// 6 and 5.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 6)]
    [InlineData(1280, 720, 5)]
    public void The_camera_shows_the_whole_bound(int width, int height, float size)
    {
        Title();
        (Host.Display.Width, Host.Display.Height) = (width, height);
        var scene = Scenes.Find<SceneTitle>()!;
        scene.camSizeBound.LocalScale = new Vector3(16, 10, 1);

        scene.CorrectGameScreen();

        Assert.Equal(size, Camera.Main.OrthographicSize, tolerance: 0.001f);
    }
}
