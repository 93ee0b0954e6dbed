namespace Korvo;

/// <summary>Ticks each time a new item of a scrolling list passes a pivot.</summary>
public sealed class UIScrollViewSFX : AudioPlayBase
{
    public Transform pivot = null!;

    /// <summary>How near the pivot an item must come on each axis, in world units; 0 leaves that axis out.</summary>
    public float rangeH = 0.1f;
    public float rangeV = 0.3f;

    List<Transform> itemList = [];
    Transform? prevItem;
    Transform? currItem;
    bool checkH;
    bool checkV;
    Routine? update;

    protected override void OnWake() => (checkH, checkV) = (rangeH > 0, rangeV > 0);

    public void Init(List<Transform> itemList, Transform? item)
    {
        this.itemList = itemList;
        (prevItem, currItem) = (FirstInRange(), item);
        update?.Stop();
        Play();
        update = StartRoutine(Poll());
    }

    IEnumerator<Wait> Poll()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;

            // Remembering two items keeps a list that swings between them quiet.
            if (FirstInRange() is { } item && item != prevItem && item != currItem)
            {
                (prevItem, currItem) = (currItem, item);
                Play();
            }
        }
    }

    Transform? FirstInRange()
    {
        if (!checkH && !checkV)
            return null;

        foreach (var item in itemList)
        {
            var distance = Vector3.Abs(item.Position - pivot.Position);
            if (item.SceneObject.Active && (!checkH || distance.X < rangeH) && (!checkV || distance.Y < rangeV))
                return item;
        }

        return null;
    }
}
