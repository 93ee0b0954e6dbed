using SkiaSharp;

namespace Korvo.Engine.Widgets;

/// <summary>A text broken into lines and turned into glyphs; x runs right from the lines' anchor, y down from the top.</summary>
sealed class TextLayout : IDisposable
{
    /// <summary>Each try at shrinking makes the text this much smaller.</summary>
    const float ShrinkStep = 0.96f;

    /// <summary>How many times the search for the narrowest even wrap halves its range.</summary>
    const int BalanceSteps = 8;

    readonly List<(int Start, int End, float Width)> lines = [];
    readonly MarkedText text;
    readonly TextFormat format;
    readonly SKFont font;
    bool brokeWord;

    public TextLayout(string markedText, TextFormat textFormat)
    {
        format = textFormat;
        font = new SKFont(format.Typeface, format.FontSize)
        {
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
            Hinting = SKFontHinting.None,
        };
        text = new MarkedText(markedText, NarrowSpace(font));
        BreakLines();
        while (Overflows && font.Size > format.SmallestFontSize)
        {
            font.Size = MathF.Max(font.Size * ShrinkStep, format.SmallestFontSize);
            BreakLines();
        }
        Balance();
        Runs = [.. ShapeRuns()];
    }

    public float FontSize => font.Size;

    public int LineCount => lines.Count;

    public IEnumerable<string> Lines => lines.Select(line => text.Plain[line.Start..line.End]);

    public Vector2 Size { get; private set; }

    public (SKTextBlob Glyphs, uint? Rgb)[] Runs { get; }

    public bool Overflows => brokeWord || Size.Y > format.Room.Y || (format.MaxLines > 0 && lines.Count > format.MaxLines);

    public bool LacksGlyph => !font.ContainsGlyphs(text.Plain.Replace("\n", ""));

    float LineHeight => font.Size * format.LineSpacing;

    /// <summary>
    /// What draws a narrow no-break space in a font that lacks one: its thin space, at which no line here breaks, or
    /// else a no-break space.
    /// </summary>
    static char NarrowSpace(SKFont font) =>
        font.ContainsGlyph(MarkedText.NarrowSpace) ? MarkedText.NarrowSpace : font.ContainsGlyph('\u2009') ? '\u2009' : '\u00A0';

    public void Dispose()
    {
        foreach (var run in Runs)
            run.Glyphs.Dispose();
        font.Dispose();
    }

    /// <summary>
    /// Wraps a text that runs onto more lines than it has paragraphs as narrowly as it still fits in as many lines, so
    /// that its lines come out of even length and no word is left alone on the last.
    /// </summary>
    void Balance()
    {
        var (count, paragraphs) = (lines.Count, text.Plain.AsSpan().Count('\n') + 1);
        if (count <= paragraphs || Overflows)
            return;

        var (low, high) = (0f, format.Room.X);
        for (var step = 0; step < BalanceSteps; step++)
        {
            var width = (low + high) / 2;
            BreakLines(width);
            (low, high) = lines.Count == count && !brokeWord ? (low, width) : (width, high);
        }
        BreakLines(high);
    }

    void BreakLines() => BreakLines(format.Room.X);

    /// <param name="room">How wide a line may be.</param>
    void BreakLines(float room)
    {
        lines.Clear();
        brokeWord = false;
        foreach (var paragraph in text.Plain.AsSpan().Split('\n'))
        {
            var (start, end) = (paragraph.Start.Value, paragraph.End.Value);
            do
            {
                var length = NextLineLength(start, end, room);
                var line = text.Plain.AsSpan(start, length).TrimEnd(' ');
                lines.Add((start, start + line.Length, font.MeasureText(line)));
                start = end - text.Plain.AsSpan((start + length)..end).TrimStart(' ').Length;
            }
            while (start < end);
        }
        // Spacing lies between lines only, so that a single line fits a box as tall as its font size.
        Size = new Vector2(lines.Max(line => line.Width), font.Size + LineHeight * (lines.Count - 1));
    }

    /// <summary>How much of the paragraph's rest from <paramref name="start"/> goes on one line, ending where a line may.</summary>
    int NextLineLength(int start, int end, float room)
    {
        var rest = text.Plain.AsSpan(start..end);
        if (font.MeasureText(rest) <= room)
            return rest.Length;
        var fitting = Math.Clamp(font.BreakText(rest, room), 1, rest.Length);
        for (var length = fitting; length > 0; length--)
        {
            if (text.MayBreakBefore(start + length))
                return length;
        }
        brokeWord = true;
        for (var length = fitting; length > 0; length--)
        {
            if (text.MayBreakInsideWord(start + length))
                return length;
        }
        return fitting;
    }

    IEnumerable<(SKTextBlob, uint?)> ShapeRuns()
    {
        // Capitals and digits sit in the middle of their line.
        var baseline = (font.Size + font.Metrics.CapHeight) / 2;
        foreach (var (start, end, width) in lines)
        {
            var x = -width * format.Alignment;
            foreach (var (range, rgb) in text.Runs(start, end))
            {
                var (glyphs, advance) = Shaping.Needed(text.Plain.AsSpan(range))
                    ? Shaping.Shape(text.Plain[range], font, new SKPoint(x, baseline))
                    : (SKTextBlob.Create(text.Plain.AsSpan(range), font, new SKPoint(x, baseline)), font.MeasureText(text.Plain.AsSpan(range)));
                if (glyphs is not null)
                    yield return (glyphs, rgb);
                x += advance;
            }
            baseline += LineHeight;
        }
    }
}
