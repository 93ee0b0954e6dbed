namespace Korvo.Engine.Widgets;

/// <summary>The top of a scene's user interface: below it the screen is 1920 by 1080 units, with (0, 0) in the middle.</summary>
public sealed class WidgetRoot : Component
{
    /// <summary>The widget camera sees two world units from top to bottom.</summary>
    public const float WorldUnitsPerUnit = 2 / Height;

    public const float Width = 1920;
    public const float Height = 1080;

    /// <summary>The widget camera draws after the cameras of the world.</summary>
    const int CameraDepth = 100;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The camera that draws the widgets.</summary>
    public Camera Camera => field ??= FindBelow<InputCamera>(includeInactive: true)!.Require<Camera>();

    /// <summary>A sleeping root with its camera, and with more components and children.</summary>
    public static SceneObject Build(params ReadOnlySpan<SceneElement?> parts)
    {
        var camera = new Camera
        {
            OrthographicSize = Height / 2 * WorldUnitsPerUnit,
            Depth = CameraDepth,
            CullingMask = 1 << Layers.UI,
            ClearColor = null,
            ArtUnitsPerUnit = 1 / WorldUnitsPerUnit,
        };
        var eye = new SceneObject("Camera", camera, new InputCamera());
        var root = new SceneObject("UI Root", new WidgetRoot(), eye) { Layer = Layers.UI };
        root.Transform.LocalScale = new Vector3(WorldUnitsPerUnit);
        return root.With(parts);
    }
}
