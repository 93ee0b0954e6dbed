/// <summary>Shows the chapter that the stage just cleared has opened.</summary>
public sealed class PanelNewChapter : PanelBase
{
    public Button btnClose = null!;
    public ChapterThumbnail thumbnail = null!;
    public Label lblChapterName = null!;

    protected override void OnAwake() => btnClose.onClick.Set(() => Close());

    protected override void BeforeShow(bool visible)
    {
        base.BeforeShow(visible);
        SetThumbnail();
    }

    void SetThumbnail()
    {
        // CurStage is still the cleared stage here, so the chapter is taken from the stage after
        // it. If CurStage had already moved on, this would look one stage too far.
        var chapter = TableStage.instance.GetChapter(GameData.instance.GetNextStage(GameData.instance.CurStage));
        thumbnail.Set(chapter);
        lblChapterName.Text = TableChapter.instance.GetChapterName(chapter);
    }
}
