namespace Korvo;

public abstract partial class ScrollViewListBase
{
    CenterOnChild? uiCenterOnChild;

    /// <summary>The position of the record that was focused last; -1 before any.</summary>
    public int focusedDataIndex { get; private set; } = -1;

    public void FocusItem(int dataIndex, bool isDirect)
    {
        if (isDirect)
            InitFocusDirect(dataIndex);
        else
            InitFocusCenterOn(dataIndex);
    }

    /// <summary>Jumps so that a record beyond the first page is about mid-view, and reports the pool's first row.</summary>
    public void InitFocusDirect(int dataIndex)
    {
        var visible = GetVisibleItemCount();
        if (dataIndex >= visible)
        {
            var half = (int)MathF.Round(visible * 0.5f);
            var row = Math.Min(itemDataList.Count - half - 1, dataIndex - half);
            if (row <= 0)
                return;
            JumpFromStart(() => Onward * MathF.Min(ScrollRange, row * GetItemSize()));
        }
        FocusFirstItem();
    }

    /// <summary>Centres on the record whose id is <paramref name="dataIndex"/>; a negative one focuses the first row.</summary>
    public void InitFocusCenterOn(int dataIndex)
    {
        uiCenterOnChild = wrapContent.Find<CenterOnChild>();
        uiCenterOnChild?.onCenter = OnFocusItemObject;
        if (dataIndex < 0)
            FocusFirstItem();
        else
            CenterOnDirectly(dataIndex);
    }

    public void CenterOnDirectly(int dataId)
    {
        JumpFromStart(() => Axis.Of((GetCenterLocalPos() - GetItemVirtualLocalPos(dataId)).XY()));
        CenterOn(dataId);
    }

    /// <summary>Focuses a record that has a row now, after springing to it when the list centres on its rows.</summary>
    public void CenterOn(int dataId)
    {
        if (FindItem(dataId) is not { } item)
            return;

        if (uiCenterOnChild is null)
            OnFocusItemObject(item.SceneObject);
        else
            uiCenterOnChild.CenterOn(item.Transform);
    }

    public void CenterOnPrev() => CenterOnIndex(focusedDataIndex - 1);

    public void CenterOnNext() => CenterOnIndex(focusedDataIndex + 1);

    public void OnFocusItemObject(SceneObject focusedItem)
    {
        var item = focusedItem.Require<ScrollViewItemBase>();
        focusedDataIndex = GetDataIndex(item.GetDataId());
        OnFocusItem(item);
    }

    protected virtual void OnFocusItem(ScrollViewItemBase item) { }

    void CenterOnIndex(int dataIndex)
    {
        if (itemDataList.ElementAtOrDefault(dataIndex) is { } record)
            CenterOnDirectly(record.dataId);
    }

    void FocusFirstItem()
    {
        if (itemList is [var first, ..])
            OnFocusItemObject(first.SceneObject);
    }

    /// <summary>Goes to the start, moves by an amount that is measured there, and draws each row once.</summary>
    void JumpFromStart(Func<float> amount)
    {
        ignoreSetData = true;
        ResetPosition();
        Move(amount());
        ignoreSetData = false;
        UpdateAllItem();
    }
}
