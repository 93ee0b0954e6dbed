/// <summary>Fills the width of a floor or a block with a tile. The tiles are laid by world x, so neighbours join up.</summary>
/// <remarks>The piece is one unit wide and stretched by its scale, which the picture does not follow.</remarks>
public sealed class TiledStrip : Renderer
{
    public Sprite tile = null!;

    public override Rect LocalBounds => tile.LocalBounds with { X = -0.5f, Width = 1 };

    public override IEnumerable<Sprite?> Sprites => [tile];

    protected override void OnDraw(Painter painter)
    {
        var (centre, width) = (Transform.Position, Transform.Scale.X);
        var firstTile = tile.LocalBounds with { Y = centre.Y + tile.LocalBounds.Y };
        painter.UseWorldSpace();
        painter.DrawTiled(tile, firstTile with { X = centre.X - width / 2, Width = width }, firstTile, Color.White);
    }
}
