using System.Collections.Concurrent;
using SkiaSharp;

namespace Korvo.Engine.Widgets;

/// <summary>How heavy a font's strokes are.</summary>
public enum FontWeight { Bold, ExtraBold }

/// <summary>A typeface that labels share, and that can be pointed at another font when the language changes.</summary>
/// <param name="family">
/// The shipped typeface files <c>Fonts/{family}-{weight}.ttf</c> among the resources, such as "NotoSansJP"; without
/// one, the Latin and Cyrillic typeface built into the engine.
/// </param>
public sealed class Font(FontWeight weight, string family = "") : Component
{
    /// <summary>
    /// A family's file is read when it is first needed, so that a language not chosen costs nothing; none stands for a
    /// file that could not be read.
    /// </summary>
    static readonly ConcurrentDictionary<(string, FontWeight), Lazy<SKTypeface?>> Typefaces = new();

    /// <summary>The typeface that draws a character for a typeface that lacks it, by weight and character; none where none has it.</summary>
    static readonly ConcurrentDictionary<(FontWeight, int), SKTypeface?> Fallbacks = new();

    readonly FontWeight weight = weight;
    readonly string family = family;

    static Font() => ProcessState.OnReset(() => Header.Replacement = Normal.Replacement = Number.Replacement = null);

    public static Font Header { get; } = new(FontWeight.ExtraBold);

    public static Font Normal { get; } = new(FontWeight.Bold);

    public static Font Number { get; } = new(FontWeight.ExtraBold);

    /// <summary>
    /// The shipped families that a character is looked for in, in order, when a label's own typeface lacks it, as the
    /// name of a player's folder in another script.
    /// </summary>
    public static IReadOnlyList<string> FallbackFamilies
    {
        get;
        set
        {
            field = value;
            Fallbacks.Clear();
        }
    } = [];

    /// <summary>The font that is drawn in place of this one.</summary>
    public Font? Replacement { get; set; }

    public FontWeight Weight => Shown.weight;

    public string Family => Shown.family;

    /// <summary>Whether this font's own typeface file can be read; a missing or damaged one is drawn as the built-in.</summary>
    public bool IsReadable => Load(family, weight) is not null;

    internal SKTypeface Typeface => Load(Family, Weight) ?? Load("", Weight)!;

    Font Shown => Replacement is { } other && other != this ? other : this;

    /// <summary>
    /// The typeface that draws a character that a label's own lacks: the first of the fallback families that has it,
    /// else the one that the system offers for it; none where no typeface has it. Each answer is kept, so that a text
    /// asks the system once for each character.
    /// </summary>
    internal static SKTypeface? Fallback(FontWeight weight, int character) =>
        Fallbacks.GetOrAdd((weight, character), key => FindFallback(key.Item1, key.Item2));

    static SKTypeface? FindFallback(FontWeight weight, int character)
    {
        foreach (var family in FallbackFamilies)
        {
            if (Load(family, weight) is { } shipped && Draws(shipped, character))
                return shipped;
        }

        return SystemTypefaces.For(character, weight) is { } system && Draws(system, character) ? system : null;
    }

    static bool Draws(SKTypeface typeface, int character)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(character);
    }

    static SKTypeface? Load(string family, FontWeight weight) =>
        Typefaces.GetOrAdd((family, weight), key => new Lazy<SKTypeface?>(() => Read(key.Item1, key.Item2))).Value;

    static SKTypeface? Read(string family, FontWeight weight)
    {
        if (family == "")
        {
            using var file = typeof(Font).Assembly.GetManifestResourceStream($"Fonts/{weight}");
            using var data = SKData.Create(file);
            return SKTypeface.FromData(data);
        }

        var path = Path.Combine(Platform.ShippedResources, "Fonts", $"{family}-{weight}.ttf");
        if (SKTypeface.FromFile(path) is { GlyphCount: > 0 } typeface)
            return typeface;
        Log.Error($"The font {path} is missing or damaged");
        return null;
    }
}
