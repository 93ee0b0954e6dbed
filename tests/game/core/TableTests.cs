/*
 * Tests how the stage, chapter and costume tables are read. The first two tests register their own
 * text under the stage table's path before calling Init, so the parser meets stray columns, mixed
 * order and damage. The last one loads the shipped tables and checks them against the art, the
 * costumes and the translations.
 */
namespace Pebbo.Tests;

public sealed class TableTests : HostedTest
{
    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    [InlineData("\r")]
    public void Stages_are_sorted_and_stray_columns_ignored_whatever_the_line_ends(string lineEnd)
    {
        // Holds the awkward cases together: rows out of order, a column nobody asks for, a second
        // "Stage" heading with a space after it, a row with a field too many, and a padded number.
        // The empty last entry gives the final row its line end.
        string[] lines = ["Chapter,Stage,StageDataName,Note,Stage ", "2,3,c,x,9", "1,2,b,y,9,extra", "1, 1 ,a,z,9", ""];
        Content.Add(TableStage.FILE_PATH, () => string.Join(lineEnd, lines));
        var table = TableStage.instance;

        table.Init();

        Assert.Equal(["a", "b"], table.GetDatas(1).Select(row => row.StageDataName));
        Assert.Equal((1, 2), (table.GetFirstChapter(), table.GetMaxChapter()));
        Assert.Equal([false, true, true], Enumerable.Range(1, 3).Select(table.IsEndStageOfChapter));
        // Stage 3 is the last, so its next stage is itself.
        Assert.Equal((3, 3), (GameData.instance.GetNextStage(2), GameData.instance.GetNextStage(3)));
        // An unknown stage gives null when its row is asked for, but an exception when its chapter
        // is.
        Assert.Null(table.GetData(4));
        Assert.Throws<KeyNotFoundException>(() => table.GetChapter(4));
    }

    /// <summary>
    /// A blank line between rows is not skipped but counts as a row of 1 field. A last row without
    /// a line end is refused even when its fields are complete, since its last value may be cut
    /// off.
    /// </summary>
    [Theory]
    [InlineData("Chapter,Stage,StageDataName\n1", "is damaged in line 2: 1 fields, where the header has 3.")]
    [InlineData("Chapter,Stage,StageDataName\n1,1,a\n\n1,2,b", "is damaged in line 3: 1 fields, where the header has 3.")]
    [InlineData("Chapter,Stage,StageDataName\n1,one,a", "is damaged in line 2: ")]
    [InlineData("Chapter,Stage\n1,1", "has no column StageDataName.")]
    [InlineData("Chapter,Stage,StageDataName\n1,1,a", "is damaged in line 2: line 2 has no end, so the table was cut short.")]
    [InlineData("", "has no column Chapter.")]
    public void A_faulty_table_fails_to_load_with_an_error_that_names_it_and_the_fault(string text, string problem)
    {
        Content.Add(TableStage.FILE_PATH, () => text);

        var fault = Assert.Throws<ResourceException>(TableStage.instance.Init);

        Assert.StartsWith($"The resource \"{TableStage.FILE_PATH}\" {problem}", fault.Message);
    }

    [Fact]
    public void The_shipped_tables_have_every_chapter_and_costume()
    {
        TableStage.instance.Init();
        TableChapter.instance.Init();
        TableCharacter.instance.Init();
        var costumes = TableCharacter.instance.GetAllDatas();

        Assert.All(Enumerable.Range(1, StageArt.ChapterCount), chapter =>
        {
            Assert.Equal(6, TableStage.instance.GetDatas(chapter).Count);
            Assert.EndsWith($" #{chapter}", TableChapter.instance.GetChapterName(chapter));
        });
        Assert.Equal(Costume.All.Select(costume => costume.Id).Order(), costumes.Select(row => row.ID).Order());
        // A name that still shows "LR." after the lookup has no translation.
        Assert.All(costumes, row => Assert.DoesNotContain("LR.", Localization2.Get(row.Name)));
        Assert.DoesNotContain(costumes, row => row is { Condition: TableCharacter.CONDITION_AD, ConditionValue: not 0 });
    }
}
