namespace Korvo;

/// <summary>Changes an object's look for a while, by giving all its renderers one clone of their material.</summary>
public sealed class MaterialCacheManager : SingletonMB<MaterialCacheManager>
{
    public const string SHADER_GRAY_ALPHA = "KORVO/MobileGrayAlpha";
    public const string SHADER_GRAY_SCALE_VERT = "KORVO/MobileGrayscaleVert";
    public const string SHADER_WHITE = "KORVO/MobileWhite";
    public const string SHADER_UNLIT_ALPHA = "KORVO/UnlitAlpha";
    public const string SHADER_TINT = "KORVO/UnlitTint";

    readonly Dictionary<SceneObject, Material> originMaterials = [];
    readonly Dictionary<SceneObject, Material> clonedMaterials = [];
    readonly Dictionary<SceneObject, List<Renderer>> renderers = [];

    /// <summary>Makes a clone without showing it yet; false when it has one of that shader, or draws nothing.</summary>
    public bool RegisterMaterial(SceneObject target, string shaderName)
    {
        if (clonedMaterials.GetValueOrDefault(target)?.Shader?.Name == shaderName)
            return false;

        RevertMaterial(target);
        if (target.FindAllBelow<Renderer>() is not [var first, ..] found)
            return false;

        originMaterials[target] = first.Material;
        clonedMaterials[target] = CloneWithShader(first.Material, shaderName);
        renderers[target] = found;
        return true;
    }

    /// <summary>Reaches the renderers that the object had when it was registered.</summary>
    public void SetMaterial(SceneObject target, Material mat)
    {
        if (!renderers.TryGetValue(target, out var recorded) || recorded[0].Material == mat)
            return;

        foreach (var renderer in recorded)
            renderer.Material = mat;
    }

    public void SetGray(SceneObject target) => Show(target, SHADER_GRAY_SCALE_VERT);

    public void SetBrightness(SceneObject target, float rate) => Show(target, SHADER_UNLIT_ALPHA)?.SetBrightness(rate);

    public void SetWhite(SceneObject target, float alpha) => Show(target, SHADER_WHITE)?.SetAlpha(alpha);

    public void SetTint(SceneObject target, Color color) => Show(target, SHADER_TINT)?.SetColor(color);

    /// <summary>Fades whichever clone the object has. At 1 it shows the origin material, and keeps the clone.</summary>
    public void SetAlpha(SceneObject target, float alpha)
    {
        if (!clonedMaterials.ContainsKey(target) && !RegisterMaterial(target, SHADER_GRAY_ALPHA))
            return;

        if (alpha < 1)
            clonedMaterials[target].SetAlpha(alpha);
        SetMaterial(target, alpha < 1 ? clonedMaterials[target] : originMaterials[target]);
    }

    public void RevertMaterial(SceneObject? target)
    {
        if (target is not { IsAlive: true } || !originMaterials.Remove(target, out var origin))
            return;

        SetMaterial(target, origin);
        renderers.Remove(target);
        clonedMaterials[target].Dispose();
        clonedMaterials.Remove(target);
    }

    internal static Material CloneWithShader(Material origin, string shaderName)
    {
        var clone = origin.Copy();
        (clone.Name, clone.Shader) = ($"{origin.Name}_Clone", Shader.Find(shaderName));
        return clone;
    }

    /// <summary>Puts a clone with that shader on the object and answers it; null for an object that draws nothing.</summary>
    Material? Show(SceneObject target, string shaderName)
    {
        if (target.FindBelow<Renderer>() is null)
            return null;

        RegisterMaterial(target, shaderName);
        SetMaterial(target, clonedMaterials[target]);
        return clonedMaterials[target];
    }
}
