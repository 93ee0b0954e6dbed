namespace Korvo;

/// <summary>Outlines chosen renderers: draws them into a mask, then the mask over the picture through an effect.</summary>
public sealed class Outline3D : Component
{
    public const DrawPoint CameraEventTarget = DrawPoint.AfterTransparent;
    public const string MaskMaterialPath = "Materials/OutlineMask";
    public const string EffectMaterialPath = "Materials/OutlineEffect";

    /// <summary>Shows the raw mask in place of the outline.</summary>
    public bool visualizeRenderTarget;

    public Camera? targetCamera;
    public Material? effectMaterial;
    public Material? meshMaterial;

    readonly List<Renderer> targets = [];
    readonly int textureId = Shader.PropertyId("_OutlineTexture");

    [Transient] CommandList? commandBuffer;
    bool isDirty;

    static Outline3D() => ProcessState.OnReset(() => instance = null);

    /// <summary>The one that was enabled last, until any is disabled.</summary>
    public static Outline3D? instance { get; private set; }

    /// <summary>Shows after the next <see cref="Rebuild"/>, as every change of the targets does.</summary>
    public static bool AddRenderer(Renderer r)
    {
        if (instance is null || instance.targets.Contains(r))
            return false;

        instance.targets.Add(r);
        instance.isDirty = true;
        return true;
    }

    public static bool RemoveRenderer(Renderer r)
    {
        if (instance is null || !instance.targets.Remove(r))
            return false;

        instance.isDirty = true;
        return true;
    }

    public static bool ClearAll()
    {
        if (instance is not { targets.Count: > 0 })
            return false;

        instance.targets.Clear();
        instance.isDirty = true;
        return true;
    }

    public static bool Rebuild(bool force = false)
    {
        if (instance is null || !(instance.isDirty || force))
            return false;

        instance.isDirty = false;
        instance.BuildCommands();
        return true;
    }

    /// <summary>Takes up settings that were edited. Without a camera it takes the one on its own object.</summary>
    public void ApplySettings()
    {
        targetCamera ??= Find<Camera>();
        DropCommands();
        if (IsActiveAndEnabled)
            BuildCommands();
    }

    protected override void OnEnabled()
    {
        instance = this;
        BuildCommands();
    }

    protected override void OnDisabled()
    {
        instance = null;
        DropCommands();
    }

    void BuildCommands()
    {
        if (targetCamera is null)
            return;

        if (commandBuffer is null)
            targetCamera.AddCommands(CameraEventTarget, commandBuffer = new CommandList("Outline3D Render"));

        commandBuffer.Clear();
        if (meshMaterial is null || effectMaterial is null)
            return;

        commandBuffer.GetTemporary(textureId, targetCamera.PixelWidth, targetCamera.PixelHeight);
        commandBuffer.TargetTemporary(textureId);
        commandBuffer.ClearTarget(Color.Black);
        foreach (var target in targets.Where(target => target.IsAlive))
            commandBuffer.DrawRenderer(target, meshMaterial);
        commandBuffer.TargetCamera();
        commandBuffer.Copy(textureId, visualizeRenderTarget ? null : effectMaterial);
        commandBuffer.ReleaseTemporary(textureId);
    }

    void DropCommands()
    {
        if (commandBuffer is null)
            return;

        targetCamera?.RemoveCommands(CameraEventTarget, commandBuffer);
        commandBuffer.Dispose();
        commandBuffer = null;
    }
}
