namespace Korvo.Engine;

/// <summary>An orthographic view of the scene along the z axis.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> Active = [];

    readonly List<(DrawPoint Point, CommandList Commands)> commandLists = [];

    static Camera() => ProcessState.OnReset(Active.Clear);

    /// <summary>The active camera on an object tagged <see cref="MainTag"/>.</summary>
    /// <exception cref="InvalidOperationException">There is none.</exception>
    public static Camera Main => FindMain() ?? throw new InvalidOperationException("The scene has no main camera.");

    /// <summary>The active cameras, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> All => Active;

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>A camera of greater depth draws over one of smaller depth.</summary>
    public int Depth { get; set; }

    public int CullingMask { get; set; } = Layers.Everything;

    /// <summary>Without one the camera draws over what is there.</summary>
    public Color? ClearColor { get; set; }

    /// <summary>The camera's part of the picture, in fractions from the bottom left corner.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>How many SVG units of unscaled art fill one world unit. Art is sharpest at this size.</summary>
    public float ArtUnitsPerUnit { get; set; } = Sprite.PixelsPerUnit;

    /// <summary>With one the camera draws there, and not on the screen.</summary>
    public RenderTexture? Target { get; set; }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    public float Aspect => PixelRect.Width / PixelRect.Height;

    Rect PixelRect => PixelRectOn(Target?.Width ?? Screen.Width, Target?.Height ?? Screen.Height);

    public static Camera? FindMain()
    {
        foreach (var camera in Active)
        {
            if (camera.SceneObject.Tag == MainTag)
                return camera;
        }

        // It may not have had its turn to wake yet.
        return Scenes.FindAll<Camera>().Find(camera => camera.Enabled && camera.SceneObject.Tag == MainTag);
    }

    /// <summary>The first active camera that draws a layer.</summary>
    public static Camera? ForLayer(int layer) => Active.Find(camera => Layers.Holds(camera.CullingMask, layer));

    /// <summary>To fractions of the view from its bottom left corner; z becomes the distance from the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        return new Vector3(seen.X / (2 * OrthographicSize * Aspect) + 0.5f, seen.Y / (2 * OrthographicSize) + 0.5f, seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var seen = (point - new Vector3(0.5f, 0.5f, 0)) * new Vector3(2 * OrthographicSize * Aspect, 2 * OrthographicSize, 1);
        return Transform.Position + Vector3.Transform(seen, Transform.Rotation);
    }

    /// <summary>To <see cref="Screen"/> pixels; z becomes the distance from the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var (seen, area) = (WorldToViewport(point), PixelRect);
        return new Vector3(area.X + seen.X * area.Width, area.Y + seen.Y * area.Height, seen.Z);
    }

    public Vector3 ScreenToWorld(Vector3 point)
    {
        var area = PixelRect;
        return ViewportToWorld(new Vector3((point.X - area.X) / area.Width, (point.Y - area.Y) / area.Height, point.Z));
    }

    /// <summary>Draws into <see cref="Target"/> at once.</summary>
    public void Render() => Graphics.Render(this, Target ?? throw new InvalidOperationException($"{this} has no target."));

    /// <summary>Runs the commands whenever this camera draws, until they are removed.</summary>
    public void AddCommands(DrawPoint point, CommandList commands) => commandLists.Add((point, commands));

    public void RemoveCommands(DrawPoint point, CommandList commands) => commandLists.Remove((point, commands));

    internal Rect PixelRectOn(int width, int height) =>
        new(Viewport.X * width, Viewport.Y * height, Viewport.Width * width, Viewport.Height * height);

    internal void RunCommands(DrawPoint point, Painter painter)
    {
        foreach (var attached in commandLists)
        {
            if (attached.Point == point)
                attached.Commands.Run(painter);
        }
    }

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled() => Active.Remove(this);
}
