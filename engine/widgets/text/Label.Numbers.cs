namespace Korvo.Engine.Widgets;

public partial class Label
{
    const string NumberFormat = "N0";

    /// <summary>The width of a space between thousands, in font sizes.</summary>
    const float SpaceWidth = 0.22f;

    [Transient] Dictionary<char, TextLayout>? figures;
    TextFormat figureFormat;

    /// <summary>Shown in place of a text, with the player's thousands separators; changing it allocates nothing.</summary>
    public int? Number { get; set; }

    /// <summary>Draws figure by figure, each laid out only once: first all shadows, then all outlines, then the faces.</summary>
    void PaintNumber(Painter painter, int number, Color tint)
    {
        Span<char> buffer = stackalloc char[32];
        number.TryFormat(buffer, out var length, NumberFormat);
        var width = 0f;
        foreach (var figure in buffer[..length])
            width += WidthOf(figure);

        var shrink = MathF.Min(1, Size.X / width);
        var place = Alignment.Fraction();
        var top = new Vector2(
            Rect.Left + (Size.X - width * shrink) * place.X, Rect.Top - (Size.Y - FontSize * shrink) * (1 - place.Y));
        for (var coat = Coat.Shadow; coat <= Coat.Face; coat++)
        {
            var pen = top;
            foreach (var figure in buffer[..length])
            {
                if (!char.IsWhiteSpace(figure))
                    PaintCoat(painter, LayoutOf(figure), coat, tint, pen, shrink);
                pen.X += WidthOf(figure) * shrink;
            }
        }
    }

    float WidthOf(char figure) => char.IsWhiteSpace(figure) ? FontSize * SpaceWidth : LayoutOf(figure).Size.X;

    TextLayout LayoutOf(char figure)
    {
        var format = new TextFormat(Font.Typeface, Font.Weight, FontSize, FontSize, LineSpacing, 0, 0, Vector2.PositiveInfinity);
        if (figures is null || format != figureFormat)
        {
            ForgetFigures();
            figures = [];
            figureFormat = format;
            foreach (var digit in "0123456789")
                figures[digit] = new TextLayout($"{digit}", format);
        }

        return figures.TryGetValue(figure, out var known) ? known : figures[figure] = new TextLayout($"{figure}", format);
    }

    void ForgetFigures()
    {
        foreach (var figure in figures?.Values.ToArray() ?? [])
            figure.Dispose();
        figures = null;
    }
}
