/// <summary>The wardrobe's scroll list, with <see cref="COL"/> costumes to a row.</summary>
public sealed class InvenCharacterList : ScrollViewListBase
{
    public int COL = 3;
    public SceneObject itemTemplate = null!;

    /// <summary>Called at the first focus, while the list starts.</summary>
    public Action<InvenCharacterListItem.Data>? onInitialize;

    public Action<InvenCharacterListItem.Data>? onFocus;

    int curFocusDataId = -1;

    public void Init()
    {
        // OnFocusItem raises onInitialize only while this flag is false, so it is cleared before
        // the base Init builds the rows.
        started = false;
        var settings = new Config { itemTemplateRef = itemTemplate, initialFocusType = InitialFocusType.DirectMove };
        Init(GetCharacterDataList(), settings);
    }

    /// <summary>
    /// The last row may be shorter. With COL at 3, seven costumes give rows with the ids 0, 3 and
    /// 6, the last holding one costume.
    /// </summary>
    public List<ScrollViewItemBase.DataBase> GetCharacterDataList() =>
        [.. TableCharacter.instance.GetAllDatas().Chunk(COL).Select((row, i) => new InvenCharacterListItem.Data(i * COL, row))];

    protected override void OnFocusItem(ScrollViewItemBase item)
    {
        // A repeated focus on the same row is dropped. Row ids start at 0, so the initial -1 lets
        // the first focus through.
        if (item.GetDataId() == curFocusDataId)
            return;

        curFocusDataId = item.GetDataId();
        var record = (InvenCharacterListItem.Data)item.data;
        if (!started)
            onInitialize?.Invoke(record);
        onFocus?.Invoke(record);
    }
}
