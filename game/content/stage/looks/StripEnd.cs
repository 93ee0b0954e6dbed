/// <summary>Draws the end of a floor or a block at its own size, however far the piece is stretched.</summary>
public sealed class StripEnd : Renderer
{
    public Sprite sprite = null!;

    public override Rect LocalBounds
    {
        get
        {
            var (art, stretch) = (sprite.LocalBounds, Transform.Scale.X);
            return art with { X = art.X / stretch, Width = art.Width / stretch };
        }
    }

    public override IEnumerable<Sprite?> Sprites => [sprite];

    protected override void OnDraw(Painter painter)
    {
        var (art, place) = (sprite.LocalBounds, Transform.Position);
        painter.UseWorldSpace();
        painter.DrawSprite(sprite, art with { X = place.X + art.X, Y = place.Y + art.Y }, Color.White);
    }
}
