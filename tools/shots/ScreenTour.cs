namespace Pebbo.Tools;

/// <summary>The pictures that a fresh install does not pass through: every chapter, every costume, the longest texts.</summary>
/// <param name="taken">The number of pictures already in the folder; the names go on counting from it.</param>
public sealed class ScreenTour(string folder, TextWriter report, int taken)
{
    const int Width = 1280;
    const int Height = 720;

    /// <summary>Seconds for which a freshly shown screen is left to settle before its picture is taken.</summary>
    const float Settle = 0.8f;

    /// <summary>How far into a chapter's first stage its moment of play is taken, in world units.</summary>
    const float MomentOfPlay = 22;

    const string SheetScene = "CostumeSheet";

    /// <summary>The language whose texts are the longest, so that its screens show the tightest fits.</summary>
    public static string LongestLanguage()
    {
        var table = Localization.Table;
        return table.Languages.MaxBy(code => table.Keys.Sum(key => table.Find(key, code)?.Length ?? 0))!;
    }

    /// <summary>Takes the pictures and answers how many the folder holds now.</summary>
    public int Take()
    {
        Costumes();
        using (var host = Game(save => save.SetTutorialClearFlag()))
        {
            var language = LongestLanguage();
            LanguageSettings.instance.SetLanguageCode(language);
            Menus(host, $"-{language}");
        }

        Chapters();
        return taken;
    }

    HeadlessHost Game(Action<GameData>? save = null)
    {
        var catalog = GameContent.Catalog().AddScene(SheetScene, CostumeSheet);
        var host = new HeadlessHost(catalog);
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
        var file = Path.Combine(folder, $"{++taken:D2}-{name}.png");
        host.SavePicture(file, Width, Height);
        report.WriteLine(file);
    }

    /// <summary>The title and the screens that it leads to.</summary>
    /// <param name="suffix">Ends the names of the pictures.</param>
    void Menus(HeadlessHost host, string suffix)
    {
        var title = host.Await<PanelTitle>();
        Shoot(host, "title" + suffix, settle: 2);
        var stages = host.Open<PanelStageSelect>(title.btnStageSelect);
        Shoot(host, "stage-select" + suffix);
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

    /// <summary>A moment of play from the first stage of every chapter.</summary>
    void Chapters()
    {
        for (int chapter = 1, chapters = 1; chapter <= chapters; chapter++)
        {
            using var host = Game(save =>
            {
                save.SetTutorialClearFlag();
                var stage = TableStage.instance.GetDatas(chapter)[0].Stage;
                (save.CurStage, save.ClearedStage) = (stage, stage - 1);
                chapters = TableStage.instance.GetMaxChapter();
            });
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
