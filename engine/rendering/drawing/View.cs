using SkiaSharp;

namespace Korvo.Engine;

/// <summary>What one camera sees, laid onto an area of a canvas.</summary>
readonly struct View
{
    readonly Vector2 eye;
    readonly Matrix3x2 toPixels;

    public View(Camera camera, SKCanvas canvas, SKRectI area)
    {
        (Camera, Canvas, Area) = (camera, canvas, area);
        var pixelsPerUnit = area.Height / (2 * camera.OrthographicSize);
        var (position, right) = (camera.Transform.Position, camera.Transform.Right);
        ArtDensity = pixelsPerUnit / camera.ArtUnitsPerUnit;
        eye = new Vector2(position.X, position.Y);
        toPixels = Matrix3x2.CreateRotation(-MathF.Atan2(right.Y, right.X))
            * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit)
            * Matrix3x2.CreateTranslation(area.Left + area.Width / 2f, area.Top + area.Height / 2f);
    }

    public Camera Camera { get; }

    public SKCanvas Canvas { get; }

    public SKRectI Area { get; }

    /// <summary>Pixels per SVG unit of unscaled art.</summary>
    public float ArtDensity { get; }

    public Matrix3x2 ToPixels(Matrix3x2 toWorld)
    {
        // Taking the eye off before scaling keeps the precision far along a course.
        toWorld.Translation -= eye;
        return toWorld * toPixels;
    }

    /// <summary>Whether any of a renderer may show, with some room for shadows and outlines.</summary>
    public bool Sees(Renderer renderer)
    {
        var room = Area.Height / 20f;
        var around = new Rect(Area.Left - room, Area.Top - room, Area.Width + 2 * room, Area.Height + 2 * room);
        return renderer.LocalBounds.Transformed(ToPixels(renderer.Transform.Matrix.Flat())).Intersects(around);
    }
}
