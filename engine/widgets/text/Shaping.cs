using System.Collections.Concurrent;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Korvo.Engine.Widgets;

/// <summary>
/// Places the glyphs of a script whose marks stack and change by their neighbours, such as Thai's tone marks over its
/// vowels, by the font's own rules; every other text is drawn glyph by glyph from the character map.
/// </summary>
static class Shaping
{
    /// <summary>Made for a typeface when it first draws such a script, so that other languages never load the shaper.</summary>
    static readonly ConcurrentDictionary<SKTypeface, SKShaper> Shapers = new();

    /// <summary>Whether the text holds a character of Thai or Lao, or a combining mark.</summary>
    public static bool Needed(ReadOnlySpan<char> text) =>
        text.IndexOfAnyInRange('\u0E00', '\u0EFF') >= 0 || text.IndexOfAnyInRange('\u0300', '\u036F') >= 0;

    /// <summary>The glyphs of a text with its first one's origin at a point, and how far they advance.</summary>
    public static (SKTextBlob? Glyphs, float Width) Shape(string text, SKFont font, SKPoint origin)
    {
        var shaped = Shapers.GetOrAdd(font.Typeface, typeface => new SKShaper(typeface)).Shape(text, origin.X, origin.Y, font);
        if (shaped.Codepoints.Length == 0)
            return (null, 0);

        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocatePositionedRun(font, shaped.Codepoints.Length);
        var glyphs = run.Glyphs;
        for (var index = 0; index < glyphs.Length; index++)
            glyphs[index] = (ushort)shaped.Codepoints[index];
        run.SetPositions(shaped.Points);
        return (builder.Build(), shaped.Width);
    }
}
