/*
 * Puts CSV files that stop inside their last line into a resource folder below the test's data
 * folder, and expects the game to refuse them rather than use a shorter table. Write must run
 * before the game reads the table. A cut table throws to the caller of Load, while a cut language
 * table leaves its fault in App.Fault.
 */
namespace Pebbo.Tests;

/// <summary>Shipped text files whose copy stops inside their last line, as a copy cut short leaves them.</summary>
public sealed class CutFileTests : IDisposable
{
    readonly HeadlessHost host = new(adjust: platform => platform with { ResourceFolder = Path.Combine(platform.DataFolder, "store") });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Table/StageTable", "Chapter,Stage,StageDataName\n1,1,UI_Stage_0001\n1,2,UI_Sta", 3)]
    [InlineData("Table/ChapterTable", "Chapter,ChapterTitle,SubTitle\r\n1,@LR.chapter.1,1", 2)]
    [InlineData("Table/CharacterTable", "ID,Name,Condition,ConditionValue,RewardOrder,ShowOrder\n1,@LR.costume.1,coin,50,0,1", 2)]
    public void A_table_cut_inside_its_last_line_is_refused_naming_the_table_and_the_line(string table, string text, int line)
    {
        Write(table + ".csv", text);
        // With its last line ended, the same text loads, so the rest of it is sound.
        Write(table + "-whole.csv", text + "0\n");

        var fault = Assert.Throws<ResourceException>(() => Load(table));

        Assert.Equal($"The resource \"{table}\" is damaged in line {line}: line {line} has no end, so the table was cut short.", fault.Message);
        Assert.Equal(line - 1, Load(table + "-whole").Count);
    }

    [Fact]
    public void A_language_table_cut_short_stops_the_game()
    {
        host.ExpectErrors();
        Write("Localization.csv", "KEY,en\n@hat,Hat\n@cap,Ca");

        _ = Localization.Table;

        Assert.Equal("Localization.csv", App.Fault?.File);
    }

    void Write(string file, string text)
    {
        var place = Path.Combine(App.Platform.ResourceFolder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(place)!);
        File.WriteAllText(place, text);
    }

    /// <summary>
    /// The dash suffix is dropped for choosing the row type alone; CSVUtil still gets the full
    /// name.
    /// </summary>
    static System.Collections.IList Load(string table) => table.Split('-')[0] switch
    {
        "Table/StageTable" => CSVUtil.Load<TableStage.Data>(table),
        "Table/ChapterTable" => CSVUtil.Load<TableChapter.Data>(table),
        _ => CSVUtil.Load<TableCharacter.Data>(table),
    };
}
