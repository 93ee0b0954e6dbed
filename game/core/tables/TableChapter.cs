/// <summary>The game's chapters and their titles.</summary>
public sealed class TableChapter : SingletonMB<TableChapter>
{
    public const string FILE_PATH = "Table/ChapterTable";

    List<Data> datas = [];

    public void Init() => LoadTable();

    public void LoadTable() => datas = CSVUtil.Load<Data>(FILE_PATH);

    /// <summary>The chapter's title in the player's language.</summary>
    public string GetChapterName(int chapter)
    {
        var row = datas.Find(row => row.Chapter == chapter)
            ?? throw new KeyNotFoundException($"{FILE_PATH} has no chapter {chapter}.");
        return string.Format(Localization2.Get(row.ChapterTitle), row.SubTitle);
    }

    /// <summary>One chapter.</summary>
    public sealed class Data
    {
        public int Chapter { get; set; }

        /// <summary>The key of a localised format that takes <see cref="SubTitle"/> as its argument.</summary>
        public string ChapterTitle { get; set; } = "";

        public string SubTitle { get; set; } = "";
    }
}
