namespace Korvo.Engine;

/// <summary>When, in a camera's drawing, a command list runs. All renderers count as transparent.</summary>
public enum DrawPoint
{
    BeforeTransparent = 16,
    AfterTransparent = 17,
}

/// <summary>Recorded drawing steps that a camera runs besides drawing its renderers.</summary>
public sealed class CommandList(string name) : IDisposable
{
    readonly List<Action<Painter>> commands = [];
    readonly Dictionary<int, RenderTexture> temporaries = [];
    RenderTexture? released;
    View cameraView;

    public string Name => name;

    public void Clear() => commands.Clear();

    /// <summary>Gets a texture that the later commands know by a <see cref="Shader.PropertyId"/>.</summary>
    public void GetTemporary(int id, int width, int height) => commands.Add(_ =>
    {
        if (released is null || (released.Width, released.Height) != (width, height))
            Release(new RenderTexture(width, height));
        (temporaries[id], released) = (released!, null);
    });

    public void ReleaseTemporary(int id) => commands.Add(_ =>
    {
        if (temporaries.Remove(id, out var texture))
            Release(texture);
    });

    /// <summary>Makes the later commands draw the camera's view into a temporary texture.</summary>
    public void TargetTemporary(int id) =>
        commands.Add(painter => painter.View = new View(cameraView.Camera, temporaries[id].Canvas, temporaries[id].Area));

    public void TargetCamera() => commands.Add(painter => painter.View = cameraView);

    public void ClearTarget(Color color) => commands.Add(painter => painter.View.Canvas.Clear(color.ToSkia()));

    /// <summary>Draws a renderer through another material, for as long as it is active.</summary>
    public void DrawRenderer(Renderer renderer, Material material) => commands.Add(painter =>
    {
        if (renderer.IsActiveAndEnabled)
            renderer.Draw(painter, alpha: 1, material);
    });

    /// <summary>Draws a temporary texture over the whole target.</summary>
    public void Copy(int id, Material? material = null) => commands.Add(painter =>
    {
        using var image = temporaries[id].Snapshot();
        painter.Cover(image, material ?? Material.Default);
    });

    public void Dispose()
    {
        Clear();
        Release(null);
    }

    internal void Run(Painter painter)
    {
        cameraView = painter.View;
        foreach (var command in commands)
            command(painter);
        painter.View = cameraView;
    }

    /// <summary>The last texture released is kept for the next frame.</summary>
    void Release(RenderTexture? texture)
    {
        released?.Dispose();
        released = texture;
    }
}
