namespace Korvo;

/// <summary>One pooled row of a scroll list, which draws whatever record it is given.</summary>
public abstract class ScrollViewItemBase : Component
{
    /// <summary>A child whose distance from the middle is how far the row's children may be pushed sideways.</summary>
    public Transform? moveLimitMark;

    (Transform Child, float OriginX)[] children = [];
    float moveLimit;
    float curMoveX;

    /// <summary>The row's number in the pool.</summary>
    public int wrapIndex { get; private set; }

    public ScrollViewListBase scrollView { get; private set; } = null!;

    public DataBase data { get; private set; } = null!;

    public void Init(int poolIndex, ScrollViewListBase list)
    {
        (wrapIndex, scrollView) = (poolIndex, list);
        if (moveLimitMark is null)
            return;

        moveLimit = MathF.Abs(moveLimitMark.LocalPosition.X);
        children = Array.ConvertAll(Transform.Children.ToArray(), child => (child, child.LocalPosition.X));
    }

    public int GetDataId() => data.dataId;

    /// <summary>Takes a record without drawing it.</summary>
    public void SetBaseData(DataBase record) => data = record;

    public virtual void OnBeforeDestroy() { }

    /// <summary>Takes a record; an override calls this and then draws it.</summary>
    public virtual void SetData(DataBase record) => data = record;

    public virtual void SetScale(float scale) => GetScaleTarget().LocalScale = new Vector3(scale);

    public virtual Transform GetScaleTarget() => Transform;

    public virtual void SetFocus(bool focus) { }

    public virtual void MoveVisual(float distance)
    {
        if (distance == curMoveX)
            return;

        curMoveX = distance;
        foreach (var (child, originX) in children)
            child.LocalPosition = child.LocalPosition with { X = originX + distance };
    }

    public void MoveVisualToLeft(float rate) => MoveVisual(-moveLimit * rate);

    public void MoveVisualToRight(float rate) => MoveVisual(moveLimit * rate);

    /// <summary>A record of a scroll list; its id need not be its position.</summary>
    public class DataBase(int id)
    {
        public int dataId { get; } = id;
    }
}
