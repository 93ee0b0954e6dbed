namespace Korvo.Engine.Widgets;

/// <summary>What a label does about a text that is too big for it.</summary>
public enum TextOverflow
{
    /// <summary>Wraps, and makes the letters smaller until they fit.</summary>
    Shrink,

    /// <summary>Wraps, and runs on past the label's edge.</summary>
    Wrap,

    /// <summary>Breaks lines only where the text does.</summary>
    Spill,
}

/// <summary>A text, drawn from its outlines at the size shown; "[RRGGBB]" in it begins a colour and "[-]" ends it.</summary>
public partial class Label : Widget
{
    [Transient] TextLayout? layout;
    (string Text, TextFormat Format) laidOut;

    /// <summary>The text laid out as small as the labels that it shrinks with, where they shrink more than it would alone.</summary>
    [Transient] TextLayout? sharedLayout;
    (string Text, TextFormat Format) sharedLaidOut;

    /// <summary>The layers of a drawn text, from the back.</summary>
    enum Coat { Shadow, Outline, Face }

    public string Text
    {
        get => Number?.ToString(NumberFormat) ?? field;
        set => (field, Number) = (value, null);
    } = "";

    public Font Font { get; set; } = Font.Normal;

    public float FontSize { get; set; } = 40;

    /// <summary>How far shrinking may go, as a share of <see cref="FontSize"/>.</summary>
    public float SmallestScale { get; set; } = 0.55f;

    /// <summary>From baseline to baseline, in font sizes.</summary>
    public float LineSpacing { get; set; } = 1.25f;

    /// <summary>Zero allows as many lines as fit.</summary>
    public int MaxLines { get; set; }

    public TextOverflow Overflow { get; set; }

    /// <summary>Where in the label the text sits.</summary>
    public Pivot Alignment { get; set; } = Pivot.Center;

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Where a copy of the text lies behind it, in the outline's colour.</summary>
    public Vector2 ShadowOffset { get; set; }

    /// <summary>Whether the text fails to fit, even at its smallest.</summary>
    public bool Overflows => Layout.Overflows;

    /// <summary>Whether the text holds a character that the font cannot draw.</summary>
    public bool LacksGlyph => Layout.LacksGlyph;

    public int LineCount => Layout.LineCount;

    /// <summary>The lines as they are drawn, without the marks of colour and of word breaks.</summary>
    public IEnumerable<string> Lines => Layout.Lines;

    public Vector2 TextSize => Layout.Size;

    /// <summary>The size that the text is drawn at, shrunk to fit, or as far as the labels that it shrinks with.</summary>
    public float DrawnSize => Layout.FontSize;

    /// <summary>The labels, such as the words of a row of buttons, that this one shrinks with.</summary>
    public SharedTextSize? SharedSize { get; internal set; }

    /// <summary>The size that the text would take alone: its own, or as far as it must shrink to fit.</summary>
    internal float FittedSize => Alone.FontSize;

    /// <summary>Whether the label is drawn, or could be: a hidden one in the scene is not.</summary>
    internal bool IsShown => !IsAttached || !SceneObject.IsInScene || SceneObject.IsActiveInScene;

    public override Rect LocalBounds => Rect.Grown(Overflow == TextOverflow.Shrink ? FontSize : TextSize.Length());

    /// <summary>
    /// The part of the label that its text may take: all of it, or, on a box, only what lies inside the box, so that a
    /// text that wraps onto more lines than the box has room for shrinks to fit it rather than running over its edge.
    /// </summary>
    public Rect Room
    {
        get
        {
            if (!IsAttached || Transform.Parent?.Find<Box>() is not { } box)
                return Rect;

            // Seen from the label, which sits on the box unturned.
            var (place, scale) = (Transform.LocalPosition.XY(), Transform.LocalScale.XY());
            var inside = WidgetGeometry.Between(
                (box.Inside.PointAt(Vector2.Zero) - place) / scale, (box.Inside.PointAt(Vector2.One) - place) / scale);
            var (left, bottom) = (MathF.Max(Rect.Left, inside.Left), MathF.Max(Rect.Bottom, inside.Bottom));
            return Rect.FromSides(
                left, bottom, MathF.Max(left, MathF.Min(Rect.Right, inside.Right)), MathF.Max(bottom, MathF.Min(Rect.Top, inside.Top)));
        }
    }

    /// <summary>
    /// Where the laid-out text lies in the label's space: where its alignment puts it in the label, moved only as far
    /// as keeps it in its room.
    /// </summary>
    public Rect TextRect
    {
        get
        {
            var (room, size, place) = (Room, TextSize, Alignment.Fraction());
            var (x, y) = (Rect.X + (Rect.Width - size.X) * place.X, Rect.Y + (Rect.Height - size.Y) * place.Y);
            return new(
                Math.Clamp(x, room.Left, MathF.Max(room.Left, room.Right - size.X)),
                Math.Clamp(y, room.Bottom, MathF.Max(room.Bottom, room.Top - size.Y)),
                size.X,
                size.Y);
        }
    }

    TextLayout Layout =>
        SharedSize?.Scale * FontSize is { } shared && shared < Alone.FontSize ? SharedLayout(shared) : Alone;

    /// <summary>Made when it is first needed, so that a text that nobody sees costs nothing.</summary>
    TextLayout Alone
    {
        get
        {
            var wanted = (Text, Format: new TextFormat(
                Font.Typeface,
                Font.Weight,
                FontSize,
                Overflow == TextOverflow.Shrink ? FontSize * SmallestScale : FontSize,
                LineSpacing,
                Alignment.Fraction().X,
                MaxLines,
                Overflow == TextOverflow.Spill ? Vector2.PositiveInfinity : Room.Size));
            if (layout is null || wanted != laidOut)
            {
                layout?.Dispose();
                (layout, laidOut) = (new TextLayout(Text, wanted.Format), wanted);
            }
            return layout;
        }
    }

    /// <summary>The text at a smaller size than it would take alone, in the format that it was last laid out in.</summary>
    TextLayout SharedLayout(float size)
    {
        var wanted = laidOut with { Format = laidOut.Format with { FontSize = size, SmallestFontSize = size } };
        if (sharedLayout is null || wanted != sharedLaidOut)
        {
            sharedLayout?.Dispose();
            (sharedLayout, sharedLaidOut) = (new TextLayout(wanted.Text, wanted.Format), wanted);
        }
        return sharedLayout;
    }

    protected override void OnDestroyed()
    {
        layout?.Dispose();
        sharedLayout?.Dispose();
        (layout, sharedLayout) = (null, null);
        ForgetFigures();
    }

    protected override void Paint(Painter painter, Color tint)
    {
        if (Number is { } number)
        {
            PaintNumber(painter, number, tint);
            return;
        }

        var (text, placed) = (Layout, TextRect);
        var top = new Vector2(placed.Left + placed.Width * Alignment.Fraction().X, placed.Top);
        for (var coat = Coat.Shadow; coat <= Coat.Face; coat++)
            PaintCoat(painter, text, coat, tint, top);
    }

    void PaintCoat(Painter painter, TextLayout text, Coat coat, Color tint, Vector2 top, float scale = 1)
    {
        if ((coat == Coat.Shadow && ShadowOffset == default) || (coat == Coat.Outline && OutlineWidth <= 0))
            return;

        var shrink = text.FontSize / FontSize;
        var offset = coat == Coat.Shadow ? ShadowOffset * shrink : default;
        var outline = OutlineColor with { A = OutlineColor.A * tint.A };
        painter.Push(Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(top));
        foreach (var (glyphs, rgb) in text.Runs)
        {
            var paint = coat == Coat.Face ? painter.Fill(rgb is { } marked ? Color.Hex(marked, tint.A) : tint)
                : OutlineWidth > 0 ? painter.Stroke(outline, OutlineWidth * 2 * shrink)
                : painter.Fill(outline);
            painter.Canvas.DrawText(glyphs, offset.X, -offset.Y, paint);
        }
        painter.Pop();
    }
}
