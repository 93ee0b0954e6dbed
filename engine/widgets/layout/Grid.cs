namespace Korvo.Engine.Widgets;

/// <summary>Puts its active children into cells of one size, row by row.</summary>
public sealed class Grid : Component
{
    public Vector2 CellSize { get; set; } = new(200, 200);

    /// <summary>Zero puts all cells into one row.</summary>
    public int Columns { get; set; }

    /// <summary>Which cell's centre lies on the grid's position.</summary>
    public Pivot Pivot { get; set; } = Pivot.Center;

    /// <summary>The room that the cells took at the last layout.</summary>
    public Vector2 Size { get; private set; }

    public void Reposition()
    {
        var cells = Array.FindAll(Transform.Children.ToArray(), child => child.SceneObject.Active);
        var columns = Math.Max(1, Columns > 0 ? Math.Min(Columns, cells.Length) : cells.Length);
        Size = CellSize * new Vector2(columns, (cells.Length + columns - 1) / columns);
        var first = (Size - CellSize) * (Vector2.UnitY - Pivot.Fraction());
        for (var i = 0; i < cells.Length; i++)
            cells[i].LocalPosition = new Vector3(first + CellSize * new Vector2(i % columns, -(i / columns)), 0);
    }

    protected override void OnFirstFrame() => Reposition();
}
