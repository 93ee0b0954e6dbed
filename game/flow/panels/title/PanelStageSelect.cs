/// <summary>The stages, one chapter to a page; a coming-soon page follows once the last stage is cleared.</summary>
public sealed class PanelStageSelect : PanelBase
{
    const string ComingSoonName = "??? #?";

    public Button btnClose = null!;
    public SceneObject stageButtonRoot = null!;
    /// <summary>
    /// Matched with the chapter's rows by position; buttons beyond the number of rows are not set.
    /// </summary>
    public List<StageSelectBTN> stageSelectBtns = [];
    public Label lblChapterName = null!;
    public Button btnChapterPrev = null!;
    public Button btnChapterNext = null!;
    public SceneObject stateLock = null!;
    public SceneObject stateUnlock = null!;
    public SceneObject stateComingSoon = null!;
    public ChapterThumbnail chapterThumbnail = null!;
    public DotProgress chapterProgress = null!;

    /// <summary>Has one dot more than <see cref="chapterProgress"/>, for the coming-soon page.</summary>
    public DotProgress allClearProgress = null!;

    /// <summary>
    /// The page on show, which is one past the last chapter on the coming-soon page.
    /// </summary>
    public int chapter { get; private set; }

    static TableStage Stages => TableStage.instance;

    static bool IsAllCleared => GameData.instance.IsMaxStage(GameData.instance.ClearedStage);

    /// <summary>
    /// With 5 chapters the last page is 5, or 6 once the last stage is cleared.
    /// </summary>
    static int LastPage => Stages.GetMaxChapter() + (IsAllCleared ? 1 : 0);

    bool IsComingSoon => chapter > Stages.GetMaxChapter();

    protected override void OnAwake()
    {
        btnClose.onClick.Set(() => Close());
        btnChapterPrev.onClick.Set(OnClick_ChapterPrev);
        btnChapterNext.onClick.Set(OnClick_ChapterNext);
    }

    protected override void BeforeShow(bool visible)
    {
        base.BeforeShow(visible);
        SetChapterInfo(Stages.GetChapter(GameData.instance.CurStage));
    }

    /// <summary>
    /// Neither step checks its range; SetChapterBTN keeps it by hiding the button at either end.
    /// </summary>
    void OnClick_ChapterPrev() => SetChapterInfo(chapter - 1);

    void OnClick_ChapterNext() => SetChapterInfo(chapter + 1);

    void SetChapterInfo(int page)
    {
        // Stored first, because the calls below read the page from here, directly or through
        // IsComingSoon.
        chapter = page;
        SetChapterTheme();
        SetStageSelectButtons();
        SetChapterBTN();
        SetChapterName();
        SetChapterProgress();
    }

    void SetChapterTheme()
    {
        stateComingSoon.Active = IsComingSoon;
        // The chapter's first stage decides for the whole page. IsComingSoon is tested first, so
        // the rows of a chapter that does not exist are not indexed.
        stateUnlock.Active = !IsComingSoon && GameData.instance.IsUnlockedStage(Stages.GetDatas(chapter)[0].Stage);
        stateLock.Active = !IsComingSoon && !stateUnlock.Active;
        if (!IsComingSoon)
            chapterThumbnail.Set(chapter);
    }

    void SetStageSelectButtons()
    {
        stageButtonRoot.Active = !IsComingSoon;
        var rows = Stages.GetDatas(chapter);
        // The last unlocked row gets the main button, which Enter presses. In a locked chapter
        // nothing is found, so no button becomes the main one.
        var furthest = rows.FindLast(row => GameData.instance.IsUnlockedStage(row.Stage));
        foreach (var (button, row) in stageSelectBtns.Zip(rows))
            button.Set(row, isMain: row == furthest);
    }

    void SetChapterBTN()
    {
        btnChapterPrev.SceneObject.Active = chapter != Stages.GetFirstChapter();
        btnChapterNext.SceneObject.Active = chapter != LastPage;
    }

    void SetChapterName() => lblChapterName.Text = IsComingSoon ? ComingSoonName : TableChapter.instance.GetChapterName(chapter);

    /// <summary>
    /// DotProgress turns the page's share of LastPage into a marker: with 4 pages and 5 markers,
    /// page 1 gives 0.25 * 4, which is index 1, and page 4 gives the last marker. The coming-soon
    /// page raises LastPage by one, hence the second row with its extra dot.
    /// </summary>
    void SetChapterProgress()
    {
        (chapterProgress.SceneObject.Active, allClearProgress.SceneObject.Active) = (!IsAllCleared, IsAllCleared);
        (IsAllCleared ? allClearProgress : chapterProgress).Set(chapter, LastPage);
    }
}
