/// <summary>The game's stages in playing order, each with its chapter and its map.</summary>
public sealed class TableStage : SingletonMB<TableStage>
{
    public const string FILE_PATH = "Table/StageTable";

    List<Data> datas = [];

    public void Init() => LoadTable();

    /// <summary>
    /// The sort puts the lowest stage first and the highest last, which the lookups by datas[0] and
    /// datas[^1] rely on; an empty table makes those throw.
    /// </summary>
    public void LoadTable() => datas = SortDatas(CSVUtil.Load<Data>(FILE_PATH));

    public Data? GetData(int stage) => datas.Find(row => row.Stage == stage);

    /// <summary>
    /// Hands out the list itself, so a caller that reorders it breaks the first and last lookups.
    /// </summary>
    public List<Data> GetAllDatas() => datas;

    public int GetChapter(int stage) => Row(stage).Chapter;

    public string GetStageDataName(int stage) => Row(stage).StageDataName;

    public List<Data> GetDatas(int chapter) => datas.FindAll(row => row.Chapter == chapter);

    public int GetFirstChapter() => datas[0].Chapter;

    /// <summary>The first stage of the whole game, whichever chapter is asked for.</summary>
    public int GetFirstStage(int chapter) => datas[0].Stage;

    public Data GetMaxStageData() => datas[^1];

    /// <summary>
    /// The chapter of the highest stage, which is the highest chapter only while chapters rise with
    /// stages.
    /// </summary>
    public int GetMaxChapter() => GetMaxStageData().Chapter;

    public bool IsMaxStage(int stage) => stage == GetMaxStageData().Stage;

    public bool IsMaxChapter(int chapter) => chapter == GetMaxChapter();

    /// <summary>
    /// FindAll keeps the stage order, so with stages 4, 5 and 6 in a chapter only 6 gives true; an
    /// unknown stage throws.
    /// </summary>
    public bool IsEndStageOfChapter(int stage) => stage == GetDatas(GetChapter(stage))[^1].Stage;

    public static List<Data> SortDatas(List<Data> rows)
    {
        rows.Sort((a, b) => a.Stage.CompareTo(b.Stage));
        return rows;
    }

    Data Row(int stage) => GetData(stage) ?? throw new KeyNotFoundException($"{FILE_PATH} has no stage {stage}.");

    /// <summary>One stage.</summary>
    public sealed class Data
    {
        /// <summary>
        /// CSVUtil.Load matches these property names to the table's headers and fails when a column
        /// is missing.
        /// </summary>
        public int Chapter { get; set; }
        public int Stage { get; set; }
        public string StageDataName { get; set; } = "";
    }
}
