/// <summary>One row of the wardrobe's list.</summary>
public sealed class InvenCharacterListItem : ScrollViewItemBase
{
    public List<ItemCharacter> items = [];

    public Data realData => (Data)data;

    public override void SetData(DataBase record)
    {
        base.SetData(record);
        foreach (var (index, cell) in items.Index())
        {
            cell.SceneObject.Active = index < realData.dataList.Count;
            if (cell.SceneObject.Active)
                cell.Set(realData.dataList[index]);
        }
    }

    /// <summary>The costumes of one row; the id is the first one's place in the costume table.</summary>
    public sealed class Data(int id, IReadOnlyList<TableCharacter.Data> dataList) : DataBase(id)
    {
        public IReadOnlyList<TableCharacter.Data> dataList { get; } = dataList;
    }
}
