using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Korvo.Engine;

/// <summary>Reads SVG text. A drawing reads nothing but its own text: one that refers to anything outside itself is refused,
/// and the reader itself is set to follow no such reference, however it is spelled.</summary>
static partial class SvgDrawing
{
    const string Sampler = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-8 -8 16 16" stroke-linecap="round" stroke-linejoin="round">
          <defs>
            <linearGradient id="a" x2="0" y2="1"><stop stop-color="#fff"/><stop offset="1" stop-color="#123"/></linearGradient>
            <radialGradient id="b"><stop stop-color="#fff"/><stop offset="1" stop-opacity="0"/></radialGradient>
            <clipPath id="c"><circle r="6"/></clipPath>
            <path id="d" d="M0 0q2 2 4 0c1 1 2 2 3 0a2 2 0 0 1 1 1h1v1z" stroke="#123" stroke-width="2"/>
          </defs>
          <rect width="4" height="4" rx="1" fill="url(#a)"/>
          <g clip-path="url(#c)" opacity=".5"><ellipse rx="3" ry="2" fill="url(#b)"/></g>
          <use href="#d" fill="none" transform="translate(1 1) rotate(9) scale(2)"/>
        </svg>
        """;

    static readonly Lock Gate = new();

    /// <summary>Drawings read before they were asked for, by their text. Each is handed out once.</summary>
    static readonly ConcurrentDictionary<string, Lazy<SKPicture>> ReadAhead = new(StringComparer.Ordinal);

    /// <summary>Finds the viewBox without reading the drawing.</summary>
    /// <exception cref="FormatException">There is none that makes sense.</exception>
    public static SKRect ViewBoxOf(string svg) =>
        svg.Split("viewBox=", 2) is [_, var rest]
        && rest.Split(['"', '\''], 3) is [_, var value, _]
        && Numbers(value) is [var x, var y, > 0 and var width, > 0 and var height]
            ? SKRect.Create(x, y, width, height)
            : throw new FormatException("It has no proper viewBox.");

    /// <summary>The drawing, with the corner of its viewBox at the origin. A drawing that is still being read ahead is
    /// waited for.</summary>
    public static SKPicture Parse(string svg) => ReadAhead.TryRemove(svg, out var early) ? early.Value : Read(svg);

    /// <summary>The assembly of the SVG reader, named without loading it.</summary>
    public const string Reader = "Svg.Skia";

    /// <summary>Whether every one of the texts has its drawing kept, so that reading them needs no SVG reader.</summary>
    public static bool AllKept(IEnumerable<string> svgs) => svgs.All(KeptDrawings.Has);

    /// <summary>Reads drawings on this thread, for <see cref="Parse"/> to hand out when they are asked for.</summary>
    public static void ReadEarly(IEnumerable<string> svgs)
    {
        var drawings = svgs.Select(svg => ReadAhead.GetOrAdd(svg, text => new Lazy<SKPicture>(() => Read(text)))).ToList();
        foreach (var drawing in drawings)
            _ = drawing.Value;
    }

    /// <summary>Finds what in a drawing would reach beyond it: a link, an image or a <c>use</c> of anything but a part of
    /// the same drawing (<c>#id</c>), a CSS <c>url()</c> of the same kind, a style sheet's import, a document type
    /// (whose entities could name files), or a style sheet processing instruction.</summary>
    /// <exception cref="FormatException">It names something outside itself; the message quotes what.</exception>
    public static void RefuseOutsideReferences(string svg)
    {
        if (OutsideReference().Match(svg) is { Success: true } reference)
            throw new FormatException($"It refers to {reference.Value.Trim()}…, outside the drawing, which art may not.");
    }

    [GeneratedRegex(
        """\bhref\s*=\s*["'](?>\s*)(?!#)[^"']{0,40}|\burl\s*\((?>\s*["']?\s*)(?!#)[^)"']{0,40}|@import[^;]{0,40}|<!DOCTYPE|<!ENTITY|<\?xml-stylesheet""",
        RegexOptions.IgnoreCase)]
    private static partial Regex OutsideReference();

    static SKPicture Read(string svg)
    {
        RefuseOutsideReferences(svg);
        if (KeptDrawings.Find(svg) is { } kept)
            return kept;

        var picture = ParseNow(svg);
        KeptDrawings.Keep(svg, picture);
        return picture;
    }

    /// <summary>Reads the text with the SVG reader, as art that has passed the check and is not kept is read; apart, so
    /// that the reader is loaded only when a drawing is not kept.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal static SKPicture ParseNow(string svg)
    {
        lock (Gate)
        {
            return SelfContainedSvg.Draw(svg);
        }
    }

    public static void WarmUp() => ParseNow(Sampler).Dispose();

    static float[] Numbers(string list) => Array.ConvertAll(
        list.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), text => float.Parse(text, CultureInfo.InvariantCulture));
}
