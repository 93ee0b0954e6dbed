using SkiaSharp;

namespace Korvo.Engine.Widgets;

/// <summary>Shows a texture, with round corners if wanted.</summary>
public sealed class TextureWidget : Widget
{
    static readonly SKRoundRect Corners = new();

    public Texture? Texture { get; set; }

    /// <summary>Whether the texture keeps its shape, as large as fits, in place of being stretched.</summary>
    public bool KeepAspect { get; set; } = true;

    public float Radius { get; set; }

    public override IEnumerable<Sprite?> Sprites => [Texture?.Art];

    protected override void Paint(Painter painter, Color tint)
    {
        if (Texture is not { IsDisposed: false } texture)
            return;

        var area = KeepAspect ? DrawnRect.Fitting(new Vector2(texture.Width, texture.Height)) : DrawnRect;
        painter.Canvas.Save();
        if (Radius > 0)
        {
            Corners.SetRect(area.ToSkia(), Radius, Radius);
            painter.Canvas.ClipRoundRect(Corners, antialias: true);
        }
        painter.DrawTexture(texture, area, tint);
        painter.Canvas.Restore();
    }
}
