using SkiaSharp;

namespace Korvo.Engine.Widgets;

/// <summary>A rounded rectangle with an outline, a lip, a gleam and a shadow, all tinted by its colour.</summary>
public sealed class Box : Widget
{
    /// <summary>A blur is made once for each softness, and kept.</summary>
    static readonly Dictionary<float, SKMaskFilter> Blurs = [];

    public Color Fill { get; set; } = Color.White;

    /// <summary>A radius of half the shorter side or more makes a pill or a disc.</summary>
    public float Radius { get; set; }

    /// <summary>The outline lies inside the rectangle.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The height of a band along the bottom that makes the box stand out; a negative one lies along the top.</summary>
    public float Lip { get; set; }

    public Color LipColor { get; set; } = Color.Gray;

    /// <summary>The colour of a streak of light in the upper left corner.</summary>
    public Color Gleam { get; set; }

    public Color ShadowColor { get; set; }

    public Vector2 ShadowOffset { get; set; }

    public float ShadowBlur { get; set; }

    public override Rect LocalBounds => Rect.Grown(ShadowOffset.Length() + ShadowBlur * 3);

    /// <summary>The part within the outline, where what lies on the box belongs.</summary>
    public Rect Inside => Rect.Grown(-OutlineWidth);

    protected override void Paint(Painter painter, Color tint)
    {
        var outer = DrawnRect;
        var radius = MathF.Min(Radius, MathF.Min(outer.Width, outer.Height) / 2);
        if (ShadowColor.A > 0)
            PaintShadow(painter, outer.Moved(ShadowOffset), radius, ShadowColor with { A = ShadowColor.A * tint.A });

        // The fills end under the outline, so that no seam shows between them.
        var (body, bodyRadius) = (outer.Grown(-OutlineWidth / 2), MathF.Max(0, radius - OutlineWidth / 2));
        var face = Rect.FromSides(body.Left, body.Bottom + MathF.Max(Lip, 0), body.Right, body.Top + MathF.Min(Lip, 0));
        if (Lip != 0)
            PaintRound(painter, body, bodyRadius, painter.Fill(LipColor * tint));
        PaintRound(painter, face, bodyRadius, painter.Fill(Fill * tint));
        if (Gleam.A > 0)
            PaintGleam(painter, face, bodyRadius, Gleam * tint);
        if (OutlineWidth > 0)
            PaintRound(painter, body, bodyRadius, painter.Stroke(OutlineColor * tint, OutlineWidth));
    }

    static void PaintRound(Painter painter, Rect rect, float radius, SKPaint paint) =>
        painter.Canvas.DrawRoundRect(rect.X, rect.Y, rect.Width, rect.Height, radius, radius, paint);

    void PaintShadow(Painter painter, Rect rect, float radius, Color color)
    {
        var paint = painter.Fill(color);
        if (ShadowBlur > 0 && !Blurs.ContainsKey(ShadowBlur))
            Blurs[ShadowBlur] = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur);
        paint.MaskFilter = Blurs.GetValueOrDefault(ShadowBlur);
        PaintRound(painter, rect, radius, paint);
        paint.MaskFilter = null;
    }

    /// <summary>A dash and a dot that follow the corner.</summary>
    void PaintGleam(Painter painter, Rect face, float radius, Color color)
    {
        var width = Math.Clamp(MathF.Min(face.Width, face.Height) * 0.07f, 4, 11);
        var inset = OutlineWidth / 2 + width * 1.4f;
        var bend = MathF.Max(radius - inset, width);
        var corner = SKRect.Create(face.Left + inset, face.Top - inset - bend * 2, bend * 2, bend * 2);
        var paint = painter.Stroke(color, width);
        var dot = float.RadiansToDegrees(width * 1.9f / bend);
        painter.Canvas.DrawArc(corner, 100, 42, useCenter: false, paint);
        painter.Canvas.DrawArc(corner, 142 + dot, 0.1f, useCenter: false, paint);
    }
}
