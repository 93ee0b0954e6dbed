namespace Korvo;

/// <summary>Whether a viewport rule also holds for its screen turned on its side.</summary>
public enum ViewportOrientation { Both, Portrait, Landscape }

/// <summary>The area that a camera draws to on screens of one exact size in pixels.</summary>
public struct ViewportRule
{
    public string? name;
    public float width;
    public float height;
    public ViewportOrientation orientation;

    /// <summary>In pixels from the top left corner, or a ready viewport when <see cref="isScale"/> is set.</summary>
    public Rect offset;

    public bool isScale;

    public readonly bool Matches(Vector2 screen) =>
        screen == new Vector2(width, height)
        || (orientation is not (ViewportOrientation.Portrait or ViewportOrientation.Landscape)
            && screen == new Vector2(height, width));

    public readonly Rect ViewportOn(Vector2 screen)
    {
        if (isScale)
            return offset;

        var viewport = new Rect(0, 0, 1, 1);
        if (offset.X > 0 || offset.Width < screen.X)
            viewport = viewport with { X = offset.X / screen.X, Width = offset.Width / screen.X };
        if (offset.Y > 0 || offset.Height < screen.Y)
            viewport = viewport with { Y = (screen.Y - offset.Height - offset.Y) / screen.Y, Height = offset.Height / screen.Y };
        return viewport;
    }
}
