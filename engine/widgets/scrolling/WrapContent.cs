namespace Korvo.Engine.Widgets;

/// <summary>Makes a few children stand for a long list, by moving those that scroll out of view to the other end.</summary>
/// <remarks>Row indexes count 0, 1, 2 to the right, and 0, -1, -2 downward.</remarks>
public class WrapContent : Component
{
    const int Endless = 1 << 24;

    /// <summary>Told an item, its index among the children and its row index, whenever the item is given a row.</summary>
    public Action<SceneObject, int, int>? onUpdateItem;

    readonly List<Transform> items = [];

    /// <summary>The first row that has an item, counted in reading order.</summary>
    int firstRow;

    public int ItemSize { get; set; } = 100;

    public int MinIndex { get; set; } = -Endless;

    public int MaxIndex { get; set; } = Endless;

    /// <summary>Set until the first layout, at the first frame.</summary>
    protected bool IsFirstPass { get; private set; } = true;

    protected ScrollView View => field ??= FindAbove<ScrollView>(includeInactive: true)!;

    int Sign => View.Axis == Axis.Vertical ? -1 : 1;

    /// <summary>Lays the children out from row 0 in the order in which they stand.</summary>
    public void SortByPosition() => Lay(item => Vector2.Dot(item.LocalPosition.XY(), View.Axis.Forward()));

    /// <summary>Lays the children out from row 0 in the order of their names.</summary>
    public void SortByName() => Lay(item => item.SceneObject.Name, StringComparer.Ordinal);

    /// <summary>Gives the items the rows around the middle of the view, however far it has jumped.</summary>
    public virtual void Wrap()
    {
        View.RestrictWithinPanel = MinIndex > -Endless || MaxIndex < Endless;
        if (items.Count < 2)
            return;

        var (lowest, highest) = Sign > 0 ? (MinIndex, MaxIndex) : (-MaxIndex, -MinIndex);
        var middle = Vector2.Dot(View.Panel.RectIn(Transform).Center, View.Axis.Forward()) / ItemSize;
        var first = (int)MathF.Round(middle - (items.Count - 1) / 2f);
        var before = firstRow;
        firstRow = Math.Max(lowest, Math.Min(first, highest - items.Count + 1));
        for (var i = 0; i < items.Count; i++)
        {
            if (RowOf(i, firstRow) != RowOf(i, before))
                Place(i);
        }
    }

    /// <summary>The rectangle around the items' rows, in another space.</summary>
    internal Rect BoundsIn(Transform space) =>
        WidgetGeometry.Between(RowPoint(firstRow - 0.5f, space), RowPoint(firstRow + items.Count - 0.5f, space));

    protected override void OnWake() => View.onMoved += Wrap;

    protected override void OnFirstFrame()
    {
        SortByPosition();
        Wrap();
        IsFirstPass = false;
    }

    protected override void OnDestroyed() => View.onMoved -= Wrap;

    void Lay<TKey>(Func<Transform, TKey> order, IComparer<TKey>? comparer = null)
    {
        items.Clear();
        items.AddRange(Transform.Children.ToArray().OrderBy(order, comparer));
        firstRow = 0;
        for (var i = 0; i < items.Count; i++)
            Place(i);
    }

    /// <summary>An item serves every row that is its index plus a multiple of the number of items.</summary>
    int RowOf(int index, int first) => first + ((index - first) % items.Count + items.Count) % items.Count;

    void Place(int index)
    {
        var (item, row) = (items[index], RowOf(index, firstRow));
        item.LocalPosition = new Vector3(View.Axis.Forward() * row * ItemSize, 0);
        onUpdateItem?.Invoke(item.SceneObject, item.SiblingIndex, row * Sign);
    }

    Vector2 RowPoint(float row, Transform space) =>
        space.ToLocal(Transform.ToWorld(new Vector3(View.Axis.Forward() * row * ItemSize, 0))).XY();
}
