using static Screens;
using static Theme;

/// <summary>The splash and title scenes, and the panels that lie outside a run or interrupt it.</summary>
public static partial class Menus
{
    const float TitleHeroScale = 2;

    /// <summary>Moves a tall card down, so that its ribbon keeps clear of the top of the screen.</summary>
    const float RibbonRoom = -26;

    public static void Register(Catalog catalog)
    {
        catalog.FirstScene = SceneType.SPLASH;
        catalog
            .AddScene(SceneType.SPLASH, () => Scene(new SceneSplash(), Bannerless(SplashPanel()), StageSet.MainCamera()))
            .AddScene(SceneType.TITLE, TitleScene)
            .AddPanel(PanelType.TITLE, TitlePanel)
            .AddPanel(PanelType.STAGE_SELECT, () => Heard(StageSelectPanel()))
            .AddPanel(PanelType.EXIT, () => Heard(ExitPanel()))
            .AddPanel(PanelType.SETTING, () => Bannerless(Heard(SettingPanel())))
            .AddPanel(PanelType.INVEN, () => Bannerless(Heard(InventoryPanel())))
            .AddPanel(PanelType.PAUSE, () => Bannerless(Heard(PausePanel())))
            .AddPanel(PanelType.COUNTDOWN, () => Bannerless(CountDownPanel()))
            .AddPanel(PanelType.REVIEW, () => Bannerless(Heard(ReviewPanel())))
            .AddPanel(PanelType.NEWCHAPTER, () => Bannerless(Heard(NewChapterPanel(), Sounds.Unlock)))
            .AddPanel(PanelType.COMING_SOON, () => Bannerless(Heard(ComingSoonPanel(), Sounds.Unlock)))
            .AddPanel(PanelType.NEWCOSTUME, () => Bannerless(Heard(NewCostumePanel(), Sounds.Praise)))
            .AddPanel(PanelType.NEWCOSTUMEPURCHASED, () => Bannerless(Heard(ReceivedPanel(), Sounds.Unlock)));
    }

    static SceneObject[] TitleScene()
    {
        var actor = new TitleActor();
        var bound = StageSet.ViewBound();
        var title = new SceneTitle { actor = actor, camSizeBound = bound.Transform };
        return Scene(
            title,
            TitlePanel(),
            StageSet.MainCamera(),
            bound,
            new SceneObject("BackButton", title.backButtonControl = new BackButtonControl()),
            HeroContent.TitleHero(out actor.pivot, TitleHeroScale).With(actor.anim = new AnimationPlayer(), actor),
            new SceneObject("Floor", new StageFloor(), new TitleGround()).At(0, StagePieces.FloorTop));
    }

    /// <summary>The main button of a screen that has nothing to confirm; it closes like the cross.</summary>
    static FatButton DoneButton(PanelBase panel, float width = 400)
    {
        var button = MainButton("@LR.menu.done", width: width);
        button.onClick.Add(() => panel.Close());
        return button;
    }
}
