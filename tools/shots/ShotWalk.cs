/*
 * Takes one game from the splash to the achievements and writes a numbered PNG file at each stop.
 * The tutorial, the run, the title's screens and the notices follow in a fixed order, because each
 * part begins on the screen to which the one before has led. Taking a picture first lets the game
 * run on for the settle time, so each shot is also a step of the play, and its length decides
 * which moment is caught.
 */
namespace Pebbo.Tools;

/// <summary>Walks a fresh install through every screen by way of the real input, and saves a picture of each state.</summary>
/// <remarks>Only the notices that a run brings by chance are opened by hand, as the game itself would open them.</remarks>
public sealed class ShotWalk(HeadlessHost host, string folder, TextWriter report)
{
    const int Width = 1280;
    const int Height = 720;

    /// <summary>Lets an opening tween come to rest before a picture.</summary>
    const float SettleSeconds = 0.6f;

    readonly TutorialPlayer tutorial = new(host) { ReadingSeconds = 1 };
    /// <summary>
    /// Raised before a file is named, so the first is 01 and the final value is the number of
    /// pictures.
    /// </summary>
    int taken;

    static UINavigationController Navigator => UINavigationController.instance;

    /// <summary>Answers the number of pictures saved.</summary>
    public int Walk()
    {
        Directory.CreateDirectory(folder);
        Tutorial();
        Run();
        Title();
        Notices();
        return taken;
    }

    /// <summary>
    /// Runs the game for the settle time and only then saves, so a passing state needs a short one;
    /// zero takes the state just as the wait before it found it.
    /// </summary>
    void Shot(string name, float settle = SettleSeconds)
    {
        host.Run(settle);
        var path = Path.Combine(folder, $"{++taken:00}-{name}.png");
        host.SavePicture(path, Width, Height);
        report.WriteLine(path);
    }

    void Tutorial()
    {
        Shot("splash", settle: 0.3f);
        tutorial.PlayUntil(() => Scenes.Current == SceneType.TUTORIAL && GlobalGameData.instance.GameStart);
        Shot("tutorial-greeting");

        LessonShot<TutorialShortJump>("tutorial-short-jump");
        // The walk makes this attempt itself, holding the key in the lesson for the short jump, to
        // bring up the missed state. The next lesson shot hands the play back to the tutorial
        // player.
        host.Hold(Key.Space, TutorialPlayer.HoldSeconds);
        Shot("tutorial-short-jump-missed", settle: 0.2f);
        LessonShot<TutorialLongJump>("tutorial-long-jump");
        LessonShot<TutorialRoll>("tutorial-roll");
        // Waits until the panel can also be left, not just until it is up, so the picture needs no
        // settle time.
        tutorial.PlayUntil(() => host.ReadyPanel is PanelJumpAndRollDesc panel && panel.CanGoBack());
        Shot("tutorial-jump-and-roll-explained", settle: 0);
        tutorial.PlayUntil(() => TutorialPlayer.Lesson is TutorialJumpAndRoll { start: true });
        Shot("tutorial-jump-and-roll");
        // Both conditions count: the jump must have succeeded and the game must stand paused, or
        // the picture would not show the frozen moment.
        tutorial.PlayUntil(() => TutorialPlayer.Lesson is TutorialJumpAndRoll { successJump: true } && GameStatus.paused);
        Shot("tutorial-jump-and-roll-frozen", settle: 0.2f);
        LessonShot<StageTutorialAttack>("tutorial-stomp");

        // Opens the question only for its picture, then closes it, so that the tutorial is played
        // to its end instead of being skipped.
        host.Use(host.Await<PanelGameTutorial>().btnExit);
        host.Await<PanelGameTutorialSkip>();
        Shot("tutorial-skip-question");
        host.Use(((PanelGameTutorialSkip)host.ReadyPanel!).btnClose);
        tutorial.PlayUntil(() => tutorial.SeesStartButton);
        Shot("tutorial-done");
        tutorial.PlayThrough();
    }

    void LessonShot<T>(string name) where T : StageTutorialMission
    {
        tutorial.PlayUntil(() => TutorialPlayer.Lesson is T);
        Shot(name, settle: 1);
    }

    void Run()
    {
        host.AwaitRun();
        Shot("run", settle: 1.5f);
        host.Use(host.ReadyPanel is PanelGame game ? game.btnPause : throw new PlayException("No run is shown."));
        host.Await<PanelPause>();
        Shot("pause");
        host.Use(((PanelPause)host.ReadyPanel!).btnPlay);
        host.AwaitShown<PanelCountDown>();
        Shot("count-down", settle: 0.5f);

        // No key is pressed after the pause, so the hero runs on to his death, which the pictures
        // of the offer, the video and the revive need.
        host.RunUntil(() => GameStatus.isOver, 60, "a death without any input");
        Shot("death", settle: 0.3f);
        var fail = host.Await<PanelResultFail>();
        Shot("result-fail");
        host.Use(fail.btnRevive);
        host.AwaitShown<AdCard>();
        Shot("reward-video-counting", settle: 1);
        host.WatchAd();
        // PlayStage throws as soon as it finds the game over, so the revive must have taken effect
        // before the stage is played on.
        host.RunUntil(() => !GameStatus.isOver, what: "the revive");
        Shot("revived", settle: 0.3f);

        host.PlayStage();
        Shot("cleared", settle: 0.5f);
        // Panels that come before the result are pictured on the way and named by their type, as
        // in result-PanelNewCostumePurchased, so the number of pictures can differ between walks.
        var result = host.AwaitResult(panel => Shot($"result-{panel.GetType().Name}", settle: 0));
        Shot("result");
        if (result.btnAdBonus.SceneObject.Active)
        {
            host.Use(result.btnAdBonus);
            host.WatchAd();
            Shot("result-bonus", settle: 2);
        }

        // The walk needs no stage but the first, so it leaves for the title, with an interstitial due as after a few runs.
        while (!GameData.instance.CanShowInterstitial())
            GameData.instance.IncrInterstitialCount();
        host.Use(result.btnExit);
        // Accepts the title as well as the advertisement, so the walk goes on if none is shown;
        // only a shown one is pictured and watched.
        host.RunUntil(() => Scenes.Find<AdCard>() is not null || host.ReadyPanel is PanelTitle, what: "the title");
        if (Scenes.Find<AdCard>() is not null)
        {
            Shot("interstitial", settle: 0.5f);
            host.WatchAd();
        }
    }

    void Title()
    {
        var title = host.Await<PanelTitle>();
        Shot("title", settle: 1);

        var select = host.Open<PanelStageSelect>(title.btnStageSelect);
        Shot("stage-select");
        host.Use(select.btnChapterNext);
        Shot("stage-select-locked-chapter");
        host.Tap(Key.Escape);

        host.Open<PanelInventory>(title.btnInven);
        Shot("costumes");
        host.Tap(Key.Escape);

        host.Open<PanelSetting>(title.btnSetting);
        Shot("settings");
        host.Tap(Key.Escape);

        host.Use(host.Await<PanelTitle>().btnLeaderBoard);
        host.AwaitShown<RecordsScreen>();
        Shot("leaderboard");
        host.Tap(Key.Escape);
        // The next Escape is meant for the title, where it brings up the exit question, so the
        // records must be gone first.
        host.RunUntil(() => Scenes.Find<RecordsScreen>() is null, what: "the leaderboard to close");

        host.Await<PanelTitle>();
        host.Tap(Key.Escape);
        host.Await<PanelExit>();
        Shot("exit-question");
        // Declining keeps the game running on the title, where the notices start.
        host.Use(((PanelExit)host.ReadyPanel!).btnNo);
    }

    /// <summary>The notices that only some runs bring, each opened above the title as the game opens it.</summary>
    void Notices()
    {
        (string Type, string Name, Action<UIPanelController>? SetUp)[] notices =
        [
            (PanelType.NEWCHAPTER, "new-chapter", null),
            (PanelType.COMING_SOON, "coming-soon", null),
            (PanelType.REVIEW, "review", null),
            (PanelType.NEWCOSTUME, "costume-offer", panel => ((PanelNewCostumeBase)panel).Set(id: 5)),
            (PanelType.NEWCOSTUMEPURCHASED, "costume-received", panel => ((PanelNewCostumeBase)panel).Set(id: 5)),
        ];
        foreach (var (type, name, setUp) in notices)
        {
            host.Await<PanelTitle>();
            var panel = Navigator.PushPanel<UIPanelController>(type);
            // Only the costume panels need a costume id, and they must have it before the picture.
            setUp?.Invoke(panel);
            Shot(name, settle: 1);
            // Costume panels are closed by their own button, the others by Escape; the next round
            // then waits for the title before it pushes another.
            if (host.ReadyPanel is PanelNewCostumeBase costume)
                host.Use(costume.btnClose);
            else
                host.Tap(Key.Escape);

        }

        host.Await<PanelTitle>();
        SocialHelper.OpenAchievement(Navigator);
        host.AwaitShown<RecordsScreen>();
        Shot("achievements");
        host.Tap(Key.Escape);
    }
}
