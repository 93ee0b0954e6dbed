using System.Text;
using SkiaSharp;

namespace Korvo.Engine.Widgets;

/// <summary>
/// A text broken into lines and turned into glyphs; x runs right from the lines' anchor, y down from the top. A character
/// that the typeface lacks is drawn, measured and shaped in the first typeface that has it, and one that none has as a
/// stand-in that shows.
/// </summary>
sealed class TextLayout : IDisposable
{
    /// <summary>Each try at shrinking makes the text this much smaller.</summary>
    const float ShrinkStep = 0.96f;

    /// <summary>How many times the search for the narrowest even wrap halves its range.</summary>
    const int BalanceSteps = 8;

    /// <summary>What is drawn for a character that no typeface has, where a typeface has it; else a question mark.</summary>
    const char Missing = '\uFFFD';

    readonly List<(int Start, int End, float Width)> lines = [];
    readonly MarkedText text;
    readonly TextFormat format;

    /// <summary>The label's own typeface first, then each that draws what it lacks.</summary>
    readonly List<SKFont> fonts = [];

    /// <summary>For each place of the plain text, which of the fonts draws it; none while the label's own draws all.</summary>
    readonly byte[]? faces;

    bool brokeWord;

    public TextLayout(string markedText, TextFormat textFormat)
    {
        format = textFormat;
        var font = Made(format.Typeface);
        text = new MarkedText(markedText, NarrowSpace(font), Drawable, Drawable(Missing) ? Missing : '?');
        LacksGlyph = text.StandIns > 0 || !font.ContainsGlyphs(text.Plain.Replace("\n", ""));
        faces = LacksGlyph ? Faces() : null;
        BreakLines();
        while (Overflows && Own.Size > format.SmallestFontSize)
        {
            Resize(MathF.Max(Own.Size * ShrinkStep, format.SmallestFontSize));
            BreakLines();
        }
        Balance();
        Runs = [.. ShapeRuns()];
    }

    public float FontSize => Own.Size;

    public int LineCount => lines.Count;

    public IEnumerable<string> Lines => lines.Select(line => text.Plain[line.Start..line.End]);

    public Vector2 Size { get; private set; }

    public (SKTextBlob Glyphs, uint? Rgb)[] Runs { get; }

    public bool Overflows => brokeWord || Size.Y > format.Room.Y || (format.MaxLines > 0 && lines.Count > format.MaxLines);

    /// <summary>Whether the text holds a character that the label's own typeface cannot draw.</summary>
    public bool LacksGlyph { get; }

    /// <summary>The label's own.</summary>
    SKFont Own => fonts[0];

    float LineHeight => Own.Size * format.LineSpacing;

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
        foreach (var font in fonts)
            font.Dispose();
    }

    SKFont Made(SKTypeface typeface)
    {
        var font = new SKFont(typeface, fonts.Count == 0 ? format.FontSize : Own.Size)
        {
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
            Hinting = SKFontHinting.None,
        };
        fonts.Add(font);
        return font;
    }

    void Resize(float size)
    {
        foreach (var font in fonts)
            font.Size = size;
    }

    bool Drawable(int character) => Own.ContainsGlyph(character) || Widgets.Font.Fallback(format.Weight, character) is not null;

    /// <summary>Finds, for each character that the label's own typeface lacks, the first that has it.</summary>
    byte[] Faces()
    {
        var plain = text.Plain;
        var found = new byte[plain.Length];
        for (var index = 0; index < plain.Length;)
        {
            Rune.DecodeFromUtf16(plain.AsSpan(index), out var character, out var length);
            if (!Own.ContainsGlyph(character.Value) && Widgets.Font.Fallback(format.Weight, character.Value) is { } other && fonts.Count < byte.MaxValue)
            {
                var face = fonts.FindIndex(font => font.Typeface == other);
                if (face < 0)
                {
                    face = fonts.Count;
                    Made(other);
                }
                found.AsSpan(index, length).Fill((byte)face);
            }
            index += length;
        }
        return found;
    }

    /// <summary>Cuts a stretch of the plain text into pieces that one font draws.</summary>
    IEnumerable<(int Start, int End, SKFont Font)> Pieces(int start, int end)
    {
        if (faces is null)
        {
            if (start < end)
                yield return (start, end, Own);
            yield break;
        }
        while (start < end)
        {
            var face = faces[start];
            var next = start + 1;
            while (next < end && (faces[next] == face || char.IsLowSurrogate(text.Plain[next])))
                next++;
            yield return (start, next, fonts[face]);
            start = next;
        }
    }

    float Measure(int start, int end)
    {
        if (faces is null)
            return Own.MeasureText(text.Plain.AsSpan(start..end));
        var width = 0f;
        foreach (var (from, to, font) in Pieces(start, end))
            width += font.MeasureText(text.Plain.AsSpan(from..to));
        return width;
    }

    /// <summary>How many characters from <paramref name="start"/> fit in a width, at least one.</summary>
    int Fitting(int start, int end, float room)
    {
        if (faces is null)
            return Math.Clamp(Own.BreakText(text.Plain.AsSpan(start..end), room), 1, end - start);
        var width = 0f;
        foreach (var (from, to, font) in Pieces(start, end))
        {
            var piece = font.MeasureText(text.Plain.AsSpan(from..to));
            if (width + piece > room)
                return Math.Clamp(from - start + font.BreakText(text.Plain.AsSpan(from..to), room - width), 1, end - start);
            width += piece;
        }
        return end - start;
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
                lines.Add((start, start + line.Length, Measure(start, start + line.Length)));
                start = end - text.Plain.AsSpan((start + length)..end).TrimStart(' ').Length;
            }
            while (start < end);
        }
        // Spacing lies between lines only, so that a single line fits a box as tall as its font size.
        Size = new Vector2(lines.Max(line => line.Width), Own.Size + LineHeight * (lines.Count - 1));
    }

    /// <summary>How much of the paragraph's rest from <paramref name="start"/> goes on one line, ending where a line may.</summary>
    int NextLineLength(int start, int end, float room)
    {
        if (Measure(start, end) <= room)
            return end - start;
        var fitting = Fitting(start, end, room);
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
        var baseline = (Own.Size + Own.Metrics.CapHeight) / 2;
        foreach (var (start, end, width) in lines)
        {
            var x = -width * format.Alignment;
            foreach (var (range, rgb) in text.Runs(start, end))
            {
                foreach (var (from, to, font) in Pieces(range.Start.Value, range.End.Value))
                {
                    var piece = text.Plain.AsSpan(from..to);
                    var (glyphs, advance) = Shaping.Needed(piece)
                        ? Shaping.Shape(piece.ToString(), font, new SKPoint(x, baseline))
                        : (SKTextBlob.Create(piece, font, new SKPoint(x, baseline)), font.MeasureText(piece));
                    if (glyphs is not null)
                        yield return (glyphs, rgb);
                    x += advance;
                }
            }
            baseline += LineHeight;
        }
    }
}
