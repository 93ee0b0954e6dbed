using DataBase = Korvo.ScrollViewItemBase.DataBase;

namespace Korvo;

/// <summary>Shows any number of records in a scroll view, over a pool of just enough rows to fill it.</summary>
public abstract partial class ScrollViewListBase : Component
{
    /// <summary>How many rows the pool has beyond those that fit the view.</summary>
    const int SpareItems = 4;

    public Panel uiPanel = null!;
    public ScrollView scrollView = null!;
    public UIWrapContentExtend wrapContent = null!;

    protected Config config = new();

    /// <summary>The caller's own list, not a copy.</summary>
    protected List<DataBase> itemDataList = [];

    readonly List<ScrollViewItemBase> itemList = [];

    /// <summary>Where the scroll view stands when the list is at its start.</summary>
    Vector3 originScrollViewLocalPos;

    /// <summary>Set during a long move, so that rows passing through many records draw only the last.</summary>
    bool ignoreSetData;

    public enum InitialFocusType { UseUICenterOnChild, DirectMove }

    /// <summary>Whether the pool has been made and the first focus set.</summary>
    public bool started { get; set; }

    /// <summary>Starts the list, at once or as soon as its wrap content is ready. An empty list is ignored.</summary>
    public void Init(List<DataBase>? records, Config settings)
    {
        if (records is not { Count: > 0 })
            return;

        if (itemList.Count > 0)
            ResetPosition();
        (config, itemDataList, originScrollViewLocalPos) = (settings, records, scrollView.Transform.LocalPosition);
        _ = new Task(DoInit(), autoStart: true);
    }

    /// <summary>Replaces the records, and stays as near as it can to where it was unless told to go to the start.</summary>
    public void SetDataList(List<DataBase> records, bool resetPos = false)
    {
        (itemDataList, ignoreSetData) = (records, true);
        CreateItems();
        var place = scrollView.Transform.LocalPosition;
        ResetPosition();
        if (!resetPos && !IsAllItemInClipArea())
        {
            Move(place);
            if (IsLastItemOutsideMin())
                AttachToMax();
            scrollView.RestrictWithinBounds(instant: true);
        }
        ignoreSetData = false;
        UpdateAllItem();
        FitScrollBar();
    }

    public void RemoveData(int dataId)
    {
        if (GetData(dataId) is { } record && itemDataList.Remove(record))
            SetDataList(itemDataList);
    }

    /// <summary>Redraws the row that shows a record of this id; the list of records stays as it is.</summary>
    public void UpdateData(DataBase data, bool focus = false)
    {
        var item = FindItem(data.dataId);
        item?.SetData(data);
        if (focus)
            item?.SetFocus(true);
    }

    public DataBase? GetData(int dataId) => itemDataList.Find(record => record.dataId == dataId);

    public int GetDataIndex(int dataId) => itemDataList.FindIndex(record => record.dataId == dataId);

    public int GetItemIndex(int dataId) => itemList.FindIndex(item => item.GetDataId() == dataId);

    /// <summary>Every row of the pool, in view or not.</summary>
    public IReadOnlyList<ScrollViewItemBase> GetVisibleItems() => itemList;

    public void UpdateVisibleItems() => UpdateAllItem();

    public void SetDepth(int depth) => uiPanel.Depth = depth;

    public void ClearItems()
    {
        itemList.ForEach(DestroyItem);
        itemList.Clear();

        // Makes the wrap content forget the rows too.
        wrapContent.SortByName();
    }

    public void CreateItems()
    {
        var count = itemDataList.Count;
        while (itemList.Count > count)
        {
            DestroyItem(itemList[^1]);
            itemList.RemoveAt(itemList.Count - 1);
        }

        while (itemList.Count < Math.Min(count, GetMaxItemNum()))
        {
            var row = config.itemTemplate.Clone(wrapContent.Transform);
            (row.Name, row.Active) = ($"{itemList.Count:00}", true);
            var item = row.Require<ScrollViewItemBase>();
            item.Init(itemList.Count, this);
            itemList.Add(item);
        }

        (wrapContent.MinIndex, wrapContent.MaxIndex) = IsVertical() ? (-Math.Max(1, count - 1), 0) : (0, count - 1);
        wrapContent.onUpdateItem = OnUpdateListItem;
        wrapContent.SortByName();
        scrollView.DisableDragIfFits |= IsAllItemInClipArea();
    }

    public void OnUpdateListItem(SceneObject item, int realIndex, int dataIndex)
    {
        if (Math.Abs(dataIndex) >= itemDataList.Count)
            return;

        var record = itemDataList[Math.Abs(dataIndex)];
        if (ignoreSetData)
            itemList[realIndex].SetBaseData(record);
        else
            itemList[realIndex].SetData(record);
    }

    /// <summary>Redraws every row from the list's present record of its id.</summary>
    public void UpdateAllItem()
    {
        foreach (var item in itemList)
        {
            if (GetData(item.GetDataId()) is { } record)
                item.SetData(record);
        }
    }

    protected virtual void OnBeforeCreatingItems() => ClearItems();

    protected override void OnEnabled() => StartAnimation();

    static void DestroyItem(ScrollViewItemBase item)
    {
        item.OnBeforeDestroy();
        item.SceneObject.DestroyNow();
    }

    IEnumerator<Wait> DoInit()
    {
        while (IsAlive && wrapContent.firstTime)
            yield return Wait.NextFrame;
        if (!IsAlive)
            yield break;

        OnBeforeCreatingItems();
        CreateItems();
        InitScrollBar();
        if (Enum.IsDefined(config.initialFocusType))
            FocusItem(config.dataIndex, isDirect: config.initialFocusType == InitialFocusType.DirectMove);
        SettleAtOnce();
        btnScrollUp?.onClick.Add(OnClick_ScrollUp);
        btnScrollDn?.onClick.Add(OnClick_ScrollDn);
        started = true;
        StartAnimation();
    }

    ScrollViewItemBase? FindItem(int dataId) => itemList.ElementAtOrDefault(GetItemIndex(dataId));

    /// <summary>What a list makes its rows from, and which record it focuses first.</summary>
    public sealed class Config
    {
        public string itemTemplatePath = "";

        /// <summary>When set, it is used in place of the path.</summary>
        public SceneObject? itemTemplateRef;

        public InitialFocusType initialFocusType;
        public int dataIndex;

        public SceneObject itemTemplate => itemTemplateRef ?? Resources.Require<SceneObject>(itemTemplatePath);
    }
}
