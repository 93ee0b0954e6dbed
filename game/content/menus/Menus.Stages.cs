/*
 * Builds the stage selection and the two panels that celebrate a new chapter or the end of those
 * there are. Components such as StageSelectBTN, ChapterThumbnail and DotProgress are created
 * first, given their widgets and then put on an object, which lets the layouts place them like
 * widgets. States that exclude each other are stacked on one spot, so that switching between them
 * moves nothing else.
 */
using static MenuArt;
using static Screens;
using static Theme;

public static partial class Menus
{
    const int CrystalsPerStage = 3;

    static readonly Vector2 StageSize = new(200, 212);

    static SceneObject StageSelectPanel() => Panel<PanelStageSelect>(PanelBackdropType.Gray, panel =>
    {
        // The chapter page and the coming-soon page share one place, and so do the two rows of
        // dots. The second row has one dot more, for the coming-soon page: with three chapters the
        // rows have three and four dots.
        var card = Card(
            panel.lblChapterName = Heading("", width: 860),
            Group(
                Row(ChapterPicture(panel), StageGrid(panel)),
                panel.stateComingSoon = ComingSoonPage()),
            Group(
                panel.chapterProgress = PageDots(StageArt.ChapterCount),
                panel.allClearProgress = PageDots(StageArt.ChapterCount + 1)));
        // The arrows are placed from the card's edges, so the card must be complete before them.
        return card.WithCorner(panel.btnClose = CloseButton()).With(
            panel.btnChapterPrev = RoundButton(Icons.Left, 136, Tone.Sky).At(card.Rect.Left - 14, 20),
            panel.btnChapterNext = RoundButton(Icons.Right, 136, Tone.Sky).At(card.Rect.Right + 14, 20));
    });

    static SceneObject ComingSoonPage() =>
        FarIsles(MimoClips.Idle, Outlined("@LR.soon.title", 88, 640).At(0, 110)).Hidden().SceneObject;

    static ChapterThumbnail ChapterPicture(PanelStageSelect panel)
    {
        var veil = Part("Locked", new Box { Size = ChapterSize, Radius = 36, Fill = Veil });
        var hint = Outlined("@LR.stages.locked", 42, 640).At(0, 130);
        // Veil, lock and hint form one object, so a single switch covers or uncovers the picture.
        // The hero is a separate state, as he stands only in chapters that are open.
        panel.stateLock = Group(veil, Icon(Icons.Lock, 170).At(0, -10), hint).SceneObject;
        panel.stateUnlock = ChapterHero(MimoClips.Idle);
        return panel.chapterThumbnail = Thumbnail(panel.stateUnlock, panel.stateLock);
    }

    static ChapterThumbnail Thumbnail(params ReadOnlySpan<SceneElement?> onTop)
    {
        var thumbnail = new ChapterThumbnail { thumbnail = Framed(ChapterSize, art: null, onTop) };
        // Puts the component on the very picture it drives. Without this it would belong to no
        // object and could not be laid out by the callers.
        thumbnail.thumbnail.With(thumbnail);
        return thumbnail;
    }

    /// <summary>The hero on the ground of a chapter's thumbnail.</summary>
    static SceneObject ChapterHero(Clip clip) => Hero(zoom: 0.85f, clip).At(-200, -172);

    static Lineup StageGrid(PanelStageSelect panel)
    {
        const float Gap = 24;
        // Two lines of three give six stage buttons. They are collected from the finished grid, so
        // a further line or button is picked up without a change here.
        var grid = Column(Line(), Line()).Spaced(Gap);
        (panel.stageButtonRoot, panel.stageSelectBtns) = (grid.SceneObject, grid.FindAllBelow<StageSelectBTN>());
        return grid;

        static Lineup Line() => Row(StageButton(), StageButton(), StageButton()).Spaced(Gap);
    }

    static StageSelectBTN StageButton()
    {
        var stage = new StageSelectBTN();
        stage.btnSelect = SlabButton(
            StageSize.X, StageSize.Y, Tone.Plain, radius: 44,
            stage.lblStageNumber = Number(size: 88, width: 160).At(0, 30),
            stage.glimmetCount = Dots(CrystalsPerStage, 50, Crystal).At(0, -52));
        stage.stateNormal = stage.btnSelect.SceneObject;
        stage.stateLock = Well(StageSize.X, StageSize.Y, Icon(Icons.Lock, 88).Tinted(Color.White with { A = 0.55f })).SceneObject;
        // The component sits on the group around both states, not on one of them, so it stays
        // active whichever state is turned off.
        Group(stage.stateLock, stage.stateNormal).With(stage);
        return stage;

        // Makes both versions of a crystal at one size, so a lit one covers its empty twin
        // exactly.
        static Widget Crystal(int index, bool lit) => Icon(lit ? Icons.Crystal : Icons.CrystalEmpty, 58);
    }

    static DotProgress PageDots(int pages)
    {
        // Only the lit dots go into the list; the unlit ones need no control.
        var progress = new DotProgress { onList = [.. Enumerable.Range(0, pages).Select(_ => Dot(lit: true, 46).SceneObject)] };
        // Each lit dot lies over an unlit one in a group of its own. Turning it off uncovers the
        // unlit dot, and the row keeps its width.
        Row([.. progress.onList.Select(lit => Group(Dot(lit: false), lit))]).Spaced(14).With(progress);
        return progress;
    }

    static SceneObject NewChapterPanel() => Panel<PanelNewChapter>(PanelBackdropType.Gray, panel => Celebration(
        Card(
            Heading("@LR.newChapter.title"),
            panel.thumbnail = Thumbnail(ChapterHero(MimoClips.Cheer)),
            panel.lblChapterName = Strong("", 760, size: 58),
            panel.btnClose = MainButton("@LR.newChapter.go", Icons.Next, width: 480))));

    /// <summary>
    /// Uses the same picture as the coming-soon page of the stage selection, but with the hero
    /// cheering instead of idling.
    /// </summary>
    static SceneObject ComingSoonPanel() => Panel<PanelComingSoon>(PanelBackdropType.Gray, panel => Celebration(
        Card(
            Heading("@LR.soon.title"),
            FarIsles(MimoClips.Cheer),
            Body("@LR.soon.text", width: 1400),
            panel.btnClose = MainButton("@LR.soon.hooray", Icons.Trophy, width: 480))));

    /// <summary>Beams of light behind a card, and confetti that flies around it without hiding its words.</summary>
    static SceneElement[] Celebration(Box card) =>
        [Group(Rays(2400)).PopsIn(), card.At(0, RibbonRoom), Poppers(ScreenEffects.BehindCards)];
}
