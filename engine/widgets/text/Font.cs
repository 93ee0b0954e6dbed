using SkiaSharp;

namespace Korvo.Engine.Widgets;

/// <summary>How heavy a font's strokes are.</summary>
public enum FontWeight { Bold, ExtraBold }

/// <summary>A typeface that labels share, and that can be pointed at another font when the language changes.</summary>
public sealed class Font(FontWeight weight) : Component
{
    static readonly Lazy<SKTypeface>[] Typefaces =
        Array.ConvertAll(Enum.GetValues<FontWeight>(), weight => new Lazy<SKTypeface>(() => Read(weight)));

    static Font() => ProcessState.OnReset(() => Header.Replacement = Normal.Replacement = Number.Replacement = null);

    public static Font Header { get; } = new(FontWeight.ExtraBold);

    public static Font Normal { get; } = new(FontWeight.Bold);

    public static Font Number { get; } = new(FontWeight.ExtraBold);

    /// <summary>The font that is drawn in place of this one.</summary>
    public Font? Replacement { get; set; }

    public FontWeight Weight => Replacement is { } other && other != this ? other.Weight : weight;

    internal SKTypeface Typeface => Typefaces[(int)Weight].Value;

    static SKTypeface Read(FontWeight weight)
    {
        using var file = typeof(Font).Assembly.GetManifestResourceStream($"Fonts/{weight}");
        using var data = SKData.Create(file);
        return SKTypeface.FromData(data);
    }
}
