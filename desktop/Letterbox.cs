using SkiaSharp;

namespace Pebbo.Desktop;

/// <summary>Where the 16:9 picture lies in a window of any size, in pixels.</summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight)
{
    const float Aspect = 16f / 9;

    public int Width => Math.Max(1, Math.Min(WindowWidth, (int)MathF.Round(WindowHeight * Aspect)));

    public int Height => Math.Max(1, Math.Min(WindowHeight, (int)MathF.Round(WindowWidth / Aspect)));

    /// <summary>Counted from the window's top left corner.</summary>
    public SKRectI Area => SKRectI.Create((WindowWidth - Width) / 2, (WindowHeight - Height) / 2, Width, Height);

    /// <summary>From fractions of the window, counted from its top left corner, to <see cref="Screen"/> pixels.</summary>
    public Vector2 ToScreen(Vector2 fractions) =>
        new(fractions.X * WindowWidth - Area.Left, Area.Bottom - fractions.Y * WindowHeight);
}
