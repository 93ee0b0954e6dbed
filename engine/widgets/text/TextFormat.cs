using SkiaSharp;

namespace Korvo.Engine.Widgets;

/// <summary>
/// Everything but the words that decides how a text is laid out; alignment runs from 0 (left) to 1 (right). The weight
/// chooses the typefaces that draw what the typeface lacks.
/// </summary>
readonly record struct TextFormat(
    SKTypeface Typeface, FontWeight Weight, float FontSize, float SmallestFontSize, float LineSpacing, float Alignment, int MaxLines, Vector2 Room);
