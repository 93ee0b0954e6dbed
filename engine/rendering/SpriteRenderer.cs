namespace Korvo.Engine;

/// <summary>Shows a sprite with its pivot on the object's origin.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the art's own colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture about its pivot.</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override Rect LocalBounds => Sprite?.LocalBounds is { } art
        ? art with { X = FlipX ? -art.Right : art.X, Y = FlipY ? -art.Top : art.Y }
        : default;

    public override IEnumerable<Sprite?> Sprites => [Sprite];

    protected override void OnDraw(Painter painter)
    {
        if (Sprite is not null)
            painter.DrawSprite(Sprite, LocalBounds, Color, FlipX, FlipY);
    }
}
