/*
 * Tests the pages of stages, one page per chapter of six. The tests set the progress in Data
 * before OpenPages opens the panel from the title, then check which pages and stages are open and
 * which stage a click or Enter starts.
 */
namespace Pebbo.Tests;

public sealed class StageSelectTests : MenuTest
{
    [Fact]
    public void A_page_shows_the_best_crystals_and_only_an_open_stage_can_be_started()
    {
        Title();
        GlobalGameData.instance.Glimmet = 2;
        // Records stage 1 as cleared with the 2 crystals set just above, which lights two of its
        // three dots and opens stage 2.
        Data.UpdateClearRecord(1);
        var page = OpenPages();
        var stages = page.stageSelectBtns;
        Assert.Equal([true, true, false, false, false, false], stages.Select(stage => stage.stateNormal.Active));
        Assert.Equal([true, true, false], stages[0].glimmetCount.onList.Select(dot => dot.Active));
        Assert.False(page.btnChapterPrev.SceneObject.Active);

        // Stage 3 is still locked, so Host.Click is used without the touch check, and the page
        // must stay.
        Host.Click(stages[2].btnSelect);
        Host.Run(1);
        Assert.Same(page, Top);

        Click(stages[1].btnSelect);
        // A click on another stage while the chosen one is starting must not replace it.
        Host.Click(stages[0].btnSelect);
        AwaitRun();
        Assert.Equal(2, Data.CurStage);
    }

    /// <summary>
    /// With 8 stages cleared, stage 9 is open. From current stage 8 the page is chapter 2 and Enter
    /// plays 9; from stage 2 it is chapter 1, which ends at 6.
    /// </summary>
    [Theory]
    [InlineData(8, 8, 9)]
    [InlineData(8, 2, 6)]
    public void The_current_chapter_opens_first_and_Enter_starts_its_furthest_open_stage(int cleared, int current, int played)
    {
        (Data.ClearedStage, Data.CurStage) = (cleared, current);
        OpenPages();

        Host.Tap(Key.Enter);
        AwaitRun();

        Assert.Equal(played, Data.CurStage);
    }

    /// <summary>
    /// Each word stands for one page in order. Clearing 6 stages opens the second chapter, and only
    /// clearing all 30 adds a sixth page for what is to come; having all stages open does not.
    /// </summary>
    [Theory]
    [InlineData(0, false, "open locked locked locked locked")]
    [InlineData(6, false, "open open locked locked locked")]
    [InlineData(0, true, "open open open open open")]
    [InlineData(30, false, "open open open open open soon")]
    public void Paging_shows_each_chapter_as_far_as_it_is_reached(int cleared, bool allStages, string looks)
    {
        (Data.ClearedStage, Data.IsAllStages) = (cleared, allStages);
        var page = OpenPages();

        foreach (var (index, look) in looks.Split(' ').Index())
        {
            // The first chapter is already shown when the panel opens, so paging starts with the
            // second word.
            if (index > 0)
                Click(page.btnChapterNext);
            Assert.Equal(
                (look == "open", look == "locked", look == "soon"),
                (page.stateUnlock.Active, page.stateLock.Active, page.stateComingSoon.Active));
            Assert.Equal(look == "open", Host.CanTouch(page.stageSelectBtns[0].btnSelect));
            Assert.EndsWith(look == "soon" ? "??? #?" : $"#{index + 1}", page.lblChapterName.Text);
            Assert.Equal(index, page.FindBelow<DotProgress>()!.onList.FindIndex(dot => dot.Active));
        }

        // The next button goes away on the last page, which proves that there are no more pages
        // than words.
        Assert.False(page.btnChapterNext.SceneObject.Active);
    }

    PanelStageSelect OpenPages() => Open<PanelStageSelect>(Title().btnStageSelect);
}
