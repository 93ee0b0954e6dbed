namespace Korvo;

public abstract partial class ScrollViewListBase
{
    Axis Axis => scrollView.Axis;

    /// <summary>The view, in the space that the rows are in.</summary>
    Rect ClipArea => uiPanel.RectIn(wrapContent.Transform);

    /// <summary>The sign of the move that brings later records into view.</summary>
    float Onward => IsVertical() ? 1 : -1;

    float ContentLength => (float)itemDataList.Count * GetItemSize();

    /// <summary>How far the list can scroll.</summary>
    float ScrollRange => ContentLength - GetClipAreaSize();

    Vector3? LastItemPlace => itemDataList is [.., var last] ? FindItem(last.dataId)?.Transform.LocalPosition : null;

    public virtual int GetItemSize() => wrapContent.ItemSize;

    public virtual float GetItemHalfSize() => GetItemSize() * 0.5f;

    public bool IsVertical() => Axis == Axis.Vertical;

    public float GetClipAreaSize() => Axis.Of(uiPanel.Size);

    public int GetVisibleItemCount() => (int)(GetClipAreaSize() / GetItemSize());

    public int GetMaxItemNum() => GetVisibleItemCount() + SpareItems;

    public Vector3 GetClipAreaBL() => new(GetClipAreaL(), GetClipAreaB(), 0);

    public Vector3 GetClipAreaTR() => new(GetClipAreaR(), GetClipAreaT(), 0);

    public float GetClipAreaL() => ClipArea.Left;

    public float GetClipAreaR() => ClipArea.Right;

    public float GetClipAreaT() => ClipArea.Top;

    public float GetClipAreaB() => ClipArea.Bottom;

    /// <summary>The point of the view that the scroll view's content pivot names.</summary>
    public Vector3 GetCenterLocalPos() => new(ClipArea.PointAt(scrollView.ContentPivot.Fraction()), 0);

    /// <summary>Where a record's row would stand, taking the pool's first row for the first record's.</summary>
    public Vector3 GetItemVirtualLocalPos(int dataId) =>
        (itemList is [var first, ..] ? first.Transform.LocalPosition : default) + RowOffset(GetDataIndex(dataId));

    public bool IsAllItemInClipArea() => ScrollRange <= 0;

    /// <summary>Whether the last record's row begins at or before the view's leading edge.</summary>
    public bool IsLastItemOutsideMin() => LastItemPlace is { } last
        && (IsVertical() ? GetClipAreaT() <= last.Y + GetItemHalfSize() : GetClipAreaL() >= last.X - GetItemHalfSize());

    /// <summary>Brings the last row's trailing edge onto the view's.</summary>
    public void AttachToMax()
    {
        if (LastItemPlace is { } last)
            Move(IsVertical() ? GetClipAreaB() + GetItemHalfSize() - last.Y : GetClipAreaR() - GetItemHalfSize() - last.X);
    }

    public void ResetPosition()
    {
        scrollView.DisableSpring();
        scrollView.MoveRelative((originScrollViewLocalPos - scrollView.Transform.LocalPosition).XY());
        var rows = wrapContent.Transform.Children;
        for (var i = 0; i < rows.Length; i++)
            (rows[i].LocalPosition, rows[i].SceneObject.Active) = (RowOffset(i), true);
        wrapContent.SortByPosition();
    }

    /// <summary>Moves the content up or to the right, a row at a time.</summary>
    public void Move(float amount)
    {
        while (amount != 0)
        {
            var step = Math.Clamp(amount, -GetItemSize(), GetItemSize());
            scrollView.MoveRelative(Axis.Keep(new Vector2(step)));
            amount -= step;
        }
        UpdateScrollBar(directly: true);
    }

    public void Move(Vector3 targetPos) => Move(Axis.Of((targetPos - scrollView.Transform.LocalPosition).XY()));

    Vector3 RowOffset(int row) => new(Axis.Forward() * row * GetItemSize(), 0);

    void SettleAtOnce()
    {
        scrollView.RestrictWithinBounds(instant: true);
        UpdateScrollBar(directly: true);
    }
}
