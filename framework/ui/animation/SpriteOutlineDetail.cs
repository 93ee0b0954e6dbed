namespace Korvo;

/// <summary>While enabled, draws a sprite with an outline of its own through one shared material.</summary>
public sealed class SpriteOutlineDetail : Component
{
    const string MaterialPath = "Materials/SpriteOutlineDetail";
    const string OutlineColor = "_OutlineColor";

    public SpriteRenderer spriteRenderer = null!;
    public float outlineSize = 1;
    public Color color = Color.White;

    Material? mat;

    public static Material DEFAULT_MATERIAL => Resources.Require<Material>(MaterialPath);

    public void UpdateOutline(float outline)
    {
        spriteRenderer.Overrides.SetFloat(Shader.OutlineSize, outline);
        spriteRenderer.Overrides.SetColor(OutlineColor, color);
    }

    protected override void OnEnabled()
    {
        mat = spriteRenderer.Material;
        spriteRenderer.Material = DEFAULT_MATERIAL;
        UpdateOutline(outlineSize);
    }

    protected override void OnDisabled() => spriteRenderer.Material = mat ?? Material.Default;
}
