namespace Pebbo.Tools;

/// <summary>Walks through every screen of a headless game by keys and clicks, and shows each one, settled, to a watcher.</summary>
/// <param name="seen">Given the game and a name for the screen that it shows.</param>
/// <param name="language">The device's language at every launch; without one, the headless device's own.</param>
public sealed class ScreenTour(Action<HeadlessHost, string> seen, string? language = null)
{
    const int Width = 1280;
    const int Height = 720;

    /// <summary>Seconds for which a freshly shown screen is left to settle before its picture is taken.</summary>
    const float Settle = 0.8f;

    /// <summary>How far into a chapter's first stage its moment of play is taken, in world units.</summary>
    const float MomentOfPlay = 22;

    const string SheetScene = "CostumeSheet";

    /// <summary>The scene that stands a chapter's pieces in a row before its backdrop, by the chapter's number.</summary>
    const string LineupScene = "Lineup";

    /// <summary>Where the view's left edge stands in a lineup, in world units.</summary>
    const float LineupLeft = -1;

    int shown;

    /// <summary>The chapters whose first stage has no map yet, so that the tour could not play them.</summary>
    public List<int> Unplayed { get; } = [];

    /// <summary>A tour that saves a picture of every screen into a folder, and names each file in a report.</summary>
    public static ScreenTour Saving(string folder, TextWriter report, string? language = null)
    {
        Directory.CreateDirectory(folder);
        var taken = 0;
        return new ScreenTour((host, name) =>
        {
            var file = Path.Combine(folder, $"{++taken:D2}-{name}.png");
            host.SavePicture(file, Width, Height);
            report.WriteLine(file);
        }, language);
    }

    /// <summary>The language whose texts are the longest, so that its screens show the tightest fits.</summary>
    public static string LongestLanguage()
    {
        var table = Localization.Table;
        return table.Languages.MaxBy(code => table.Keys.Sum(key => table.Find(key, code)?.Length ?? 0))!;
    }

    /// <summary>
    /// Shows every screen, the costume sheet, the menus once more in the longest language, and the notice of a damaged save
    /// kept in a folder named in several scripts; answers how many it showed.
    /// </summary>
    public int Take()
    {
        Walk();
        Costumes();
        using (var host = Game(save => save.SetTutorialClearFlag()))
        {
            var language = LongestLanguage();
            LanguageSettings.instance.SetLanguageCode(language);
            Menus(host, $"-{language}");
        }

        Lineups();
        DamageNotice();
        return shown;
    }

    /// <summary>Shows every screen that a player meets, once, and answers how many.</summary>
    public int Walk()
    {
        FirstLaunch();
        using (var host = Game(save => save.SetTutorialClearFlag()))
            Menus(host, "");
        Dialogs();
        Chapters();
        return shown;
    }

    /// <param name="dataFolder">Where the game keeps its data; without one, a temporary folder of its own.</param>
    HeadlessHost Game(Action<GameData>? save = null, string? dataFolder = null)
    {
        var catalog = GameContent.Catalog().AddScene(SheetScene, CostumeSheet);
        foreach (var chapter in Enumerable.Range(1, StageArt.ChapterCount))
            catalog.AddScene($"{LineupScene}{chapter}", () => Lineup(chapter));
        var host = new HeadlessHost(catalog, adjust: platform =>
        {
            var placed = dataFolder is null ? platform : platform with { DataFolder = dataFolder };
            return language is null ? placed : placed with { Device = new HeadlessDevice { Language = language } };
        });
        if (save is not null)
        {
            host.RunUntil(() => Scenes.Current is SceneType.TITLE or SceneType.TUTORIAL, what: "the first scene after the splash");
            save(GameData.instance);
            host.Restart();
        }

        return host;
    }

    void Shoot(HeadlessHost host, string name, float settle = Settle)
    {
        host.Run(settle);
        seen(host, name);
        shown++;
    }

    /// <summary>From the splash through the tutorial into the first stage, its pause, its death, its revive and its result.</summary>
    void FirstLaunch()
    {
        using var host = Game();
        Shoot(host, "splash", settle: 1.2f);

        var tutorial = new TutorialPlayer(host) { ReadingSeconds = 1 };
        tutorial.PlayUntil(() => TutorialPlayer.Lesson is not null);
        Shoot(host, "tutorial-board", settle: 0.3f);
        host.Use(Scenes.Find<PanelGameTutorial>()!.btnExit);
        host.AwaitShown<PanelGameTutorialSkip>();
        Shoot(host, "tutorial-skip");
        host.Use(host.AwaitShown<PanelGameTutorialSkip>().btnClose);
        StageTutorialMission? shown = null;
        while (!tutorial.SeesStartButton)
        {
            tutorial.PlayUntil(() => tutorial.SeesStartButton
                || TutorialPlayer.Lesson is { } lesson && lesson != shown
                || Scenes.Find<PanelJumpAndRollDesc>() is not null);
            if (Scenes.Find<PanelJumpAndRollDesc>() is not null)
            {
                Shoot(host, "tutorial-jump-and-roll", settle: 1);
                tutorial.PlayUntil(() => Scenes.Find<PanelJumpAndRollDesc>() is null);
            }
            else if (TutorialPlayer.Lesson is { } lesson && lesson != shown)
            {
                Shoot(host, $"tutorial-{lesson.GetType().Name.Replace("Stage", "").Replace("Tutorial", "").ToLowerInvariant()}", settle: 1.4f);
                shown = lesson;
                if (lesson is TutorialJumpAndRoll)
                {
                    tutorial.PlayUntil(() => lesson is TutorialJumpAndRoll { successJump: true } && GameStatus.paused);
                    Shoot(host, "tutorial-jumpandroll-frozen", settle: 0.2f);
                }
            }
        }

        tutorial.PlayUntil(() => tutorial.SeesStartButton);
        Shoot(host, "tutorial-done");
        tutorial.PlayThrough();

        var hero = host.AwaitRun();
        Shoot(host, "run", settle: 2);
        host.Use(Scenes.Find<PanelGame>()!.btnPause);
        Shoot(host, "pause");
        host.Use(host.Await<PanelPause>().btnPlay);
        Shoot(host, "count-down", settle: 0.5f);

        host.RunUntil(() => GameStatus.isOver || host.ReadyPanel is PanelResultFail, what: "a crash");
        Shoot(host, "crash", settle: 0.3f);
        var offer = host.Await<PanelResultFail>();
        Shoot(host, "revive-offer");
        host.Use(offer.btnRevive);
        host.AwaitShown<AdCard>();
        Shoot(host, "ad-reward", settle: 1);
        host.WatchAd();
        Shoot(host, "revive", settle: 0.6f);

        host.Use(Scenes.Find<PanelGame>()!.btnPause);
        host.Use(host.Await<PanelPause>().btnRestart);
        hero = host.AwaitRun(hero);
        host.PlayStage();
        Shoot(host, "clear", settle: 0.6f);
        var result = host.AwaitResult();
        Shoot(host, "result", settle: 1.5f);
        host.Use(result.btnAdBonus);
        host.WatchAd();
        Shoot(host, "bonus", settle: 2.5f);
        // An interstitial is due on the way to the title, as after a few runs.
        while (!GameData.instance.CanShowInterstitial())
            GameData.instance.IncrInterstitialCount();
        host.Use(result.btnExit);
        host.RunUntil(() => Scenes.Find<AdCard>() is not null, what: "an interstitial");
        Shoot(host, "ad-interstitial", settle: 0.5f);
        host.WatchAd(toItsEnd: false);

        host.Await<PanelTitle>();
    }

    /// <summary>The title and the screens that it leads to.</summary>
    /// <param name="suffix">Ends the names of the pictures.</param>
    void Menus(HeadlessHost host, string suffix)
    {
        var title = host.Await<PanelTitle>();
        Shoot(host, "title" + suffix, settle: 2);
        var stages = host.Open<PanelStageSelect>(title.btnStageSelect);
        Shoot(host, "stage-select" + suffix);
        host.Use(stages.btnChapterNext);
        Shoot(host, "stage-select-locked" + suffix);
        host.Use(stages.btnClose);
        host.Open<PanelSetting>(host.Await<PanelTitle>().btnSetting);
        Shoot(host, "settings" + suffix);
        host.Tap(Key.Escape);
        host.Open<PanelInventory>(host.Await<PanelTitle>().btnInven);
        Shoot(host, "wardrobe" + suffix);
        host.Tap(Key.Escape);
        host.Use(host.Await<PanelTitle>().btnLeaderBoard);
        Shoot(host, "records" + suffix);
        host.Tap(Key.Escape);
        host.Await<PanelTitle>();
        host.Tap(Key.Escape);
        host.Await<PanelExit>();
        Shoot(host, "quit" + suffix);
        host.Tap(Key.Escape);
        host.Await<PanelTitle>();
    }

    /// <summary>The notices that only a long game brings, shown over the title as the game shows them.</summary>
    void Dialogs()
    {
        using var host = Game(save => save.SetTutorialClearFlag());
        host.Await<PanelTitle>();
        var navigator = UINavigationController.instance;
        navigator.PushPanel<PanelNewCostume>(PanelType.NEWCOSTUME).Set(Costume.All[1].Id, () => { });
        Shoot(host, "costume-offer", settle: 1.2f);
        host.Use(host.Await<PanelNewCostume>().btnReceive);
        var received = host.Await<PanelNewCostumePurchased>();
        Shoot(host, "costume-received", settle: 1);
        host.Use(received.btnClose);
        host.Await<PanelTitle>();

        // Every costume after the first gift is offered for a video.
        navigator.PushPanel<PanelNewCostume>(PanelType.NEWCOSTUME).Set(Costume.All[2].Id, () => { });
        host.Use(host.Await<PanelNewCostume>().btnAd);
        host.AwaitShown<AdCard>();
        Shoot(host, "ad-costume", settle: 1);
        host.WatchAd();
        host.Use(host.Await<PanelNewCostumePurchased>().btnClose);
        host.Await<PanelTitle>();
        foreach (var (type, name) in new[] { (PanelType.NEWCHAPTER, "new-chapter"), (PanelType.COMING_SOON, "coming-soon"), (PanelType.REVIEW, "review") })
        {
            navigator.PushPanel<PanelBase>(type);
            Shoot(host, name, settle: 1.2f);
            host.Tap(Key.Escape);
            host.Await<PanelTitle>();
        }

        SocialHelper.OpenAchievement(navigator);
        host.AwaitShown<RecordsScreen>();
        Shoot(host, "achievements");
        host.Tap(Key.Escape);
        host.RunUntil(() => Scenes.Find<RecordsScreen>() is null, what: "the achievements to close");
    }

    /// <summary>
    /// The notice of a save that was damaged where no copy held it good, over the title, for a data folder whose name
    /// mixes scripts, as a player's may: it names the folder in letters that the language's own typeface lacks.
    /// </summary>
    void DamageNotice()
    {
        var root = Directory.CreateTempSubdirectory("pebbo-shots-").FullName;
        try
        {
            using var host = Game(dataFolder: Path.Combine(root, "дом ミモ บ้าน ქართ", "Mimo's save", "Pebbo"));
            host.ExpectErrors();
            host.RunUntil(() => Scenes.Current is SceneType.TUTORIAL, what: "the tutorial");
            new SavedGame(Cleared: 1, Coins: 300).Store();
            host.Restart(() =>
            {
                foreach (var name in (string[])["prefs.json", "prefs.spare.json"])
                {
                    var file = Path.Combine(host.DataFolder, name);
                    File.WriteAllText(file, File.ReadAllText(file).Replace("\"COIN\": 300", "\"COIN\": 900"));
                }
            });
            host.Await<PanelTitle>();
            host.RunUntil(() => Scenes.Find<NoticeToast>() is not null, what: "the notice of the damaged save");
            Shoot(host, "damage-notice");
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>A moment of play from the first stage of every chapter whose map there is.</summary>
    void Chapters()
    {
        for (int chapter = 1, chapters = 1; chapter <= chapters; chapter++)
        {
            var playable = true;
            using var host = Game(save =>
            {
                save.SetTutorialClearFlag();
                var stage = TableStage.instance.GetDatas(chapter)[0].Stage;
                (save.CurStage, save.ClearedStage) = (stage, stage - 1);
                chapters = TableStage.instance.GetMaxChapter();
                playable = Resources.Load<string>(GameStage.MapPath(GameStage.GetFileName(stage))) is not null;
            });
            if (!playable)
            {
                Unplayed.Add(chapter);
                continue;
            }

            host.StartRun();
            var hero = Scenes.Find<Actor>()!;
            host.PlayStage(until: () => hero.Pos.X > MomentOfPlay);
            Shoot(host, $"chapter-{chapter}", settle: 0);
        }
    }

    /// <summary>Every costume in every clip, side by side.</summary>
    void Costumes()
    {
        using var host = Game(save => save.SetTutorialClearFlag());
        host.Await<PanelTitle>();
        Scenes.Load(SheetScene);
        Shoot(host, "costumes", settle: 1.1f);
    }

    /// <summary>Every chapter's floor, hazards, enemies, rewards and goal in a row before its backdrop, drawn as in a run.</summary>
    void Lineups()
    {
        using var host = Game(save => save.SetTutorialClearFlag());
        host.Await<PanelTitle>();
        foreach (var chapter in Enumerable.Range(1, StageArt.ChapterCount))
        {
            Scenes.Load($"{LineupScene}{chapter}");
            Shoot(host, $"pieces-{chapter}", settle: 0.5f);
        }
    }

    static SceneObject[] Lineup(int chapter)
    {
        const float floor = 0.75f;
        var camera = new SceneObject("Camera", new Camera { OrthographicSize = 1.575f }).At(LineupLeft + 2.8f, 1.6f, -10);
        Resources.Require<SceneObject>(SceneBase.BackdropPath(chapter)).Clone(camera.Transform);
        // Floors from left to right, with a seam between the first three and a gap before the last.
        (StagePiece Piece, float Left, float Right)[] floors =
        [
            (StagePieces.Floor(chapter, leftEnd: true), -0.7f, 1.3f),
            (StagePieces.Floor(chapter), 1.3f, 2.6f),
            (StagePieces.Floor(chapter, rightEnd: true), 2.6f, 3.4f),
            (StagePieces.Floor(chapter, leftEnd: true, rightEnd: true), 3.75f, 5),
        ];
        (StagePiece Piece, float X, float Y)[] row =
        [
            (StagePieces.Spike(chapter), -0.35f, floor),
            (StagePieces.TallSpike(chapter), 0.15f, floor),
            (StagePieces.Bar(chapter), 0.75f, floor),
            (StagePieces.Walker(chapter), 1.3f, floor),
            (StagePieces.ThornBall(chapter), 1.9f, floor + 0.38f),
            (StagePieces.Flyer(chapter), 2.5f, floor + 0.5f),
            (StagePieces.Block(chapter), 3.1f, floor + 0.7f),
            (StagePieces.Coin, 2.95f, floor + 0.16f),
            (StagePieces.Crystal, 3.25f, floor + 0.16f),
            (StagePieces.Deco(chapter, 1), 3.95f, floor),
            (StagePieces.Goal(chapter), 4.35f, floor),
        ];
        return
        [
            camera,
            .. floors.Select(piece => piece.Piece.Recipe().At((piece.Left + piece.Right) / 2, floor).Scaled(piece.Right - piece.Left, 1)),
            .. row.Select(place => place.Piece.Recipe().At(place.X, place.Y)),
        ];
    }

    static SceneObject[] CostumeSheet()
    {
        var (clips, costumes) = (MimoClips.All, Costume.All);
        var cell = new Vector2(WidgetRoot.Width / costumes.Count, WidgetRoot.Height / clips.Length);
        var sheet = new SceneObject("Sheet", new Panel(), new SceneObject("Paper", new Box { Size = WidgetRoot.Size, Fill = Tone.Cream.Face }));
        foreach (var (row, clip) in clips.Index())
        {
            foreach (var (column, costume) in costumes.Index())
            {
                var place = new Vector2((column + 0.5f) * cell.X - WidgetRoot.Width / 2, WidgetRoot.Height / 2 - (row + 0.8f) * cell.Y);
                var stand = HeroContent.Showcase(zoom: 0.48f, clip: clip, costumeId: costume.Id);
                stand.Transform.LocalPosition = new Vector3(place, 0);
                sheet.With(stand);
            }
        }

        return [WidgetRoot.Build(sheet)];
    }
}
