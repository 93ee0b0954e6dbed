/// <summary>The costumes and how each one is obtained.</summary>
public sealed class TableCharacter : SingletonMB<TableCharacter>
{
    public const string FILE_PATH = "Table/CharacterTable";
    public const string CONDITION_COIN = "coin";
    public const string CONDITION_AD = "ad";
    public const string CONDITION_GLIMMET = "glimmet";

    List<Data> datas = [];

    public void Init() => LoadTable();

    public void LoadTable() => datas = CSVUtil.Load<Data>(FILE_PATH);

    public List<Data> GetAllDatas() => datas;

    /// <summary>The key of a costume's name.</summary>
    public string GetName(int id) => datas.First(row => row.ID == id).Name;

    /// <summary>One costume.</summary>
    public sealed class Data
    {
        public int ID { get; set; }
        public string Name { get; set; } = "";

        /// <summary>One of the <c>CONDITION_</c> texts.</summary>
        public string Condition { get; set; } = "";

        /// <summary>The coins or crystals that the costume costs.</summary>
        public int ConditionValue { get; set; }

        public int RewardOrder { get; set; }
        public int ShowOrder { get; set; }
    }
}
