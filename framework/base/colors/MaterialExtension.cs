namespace Korvo;

/// <summary>Changes a material's colour in whole or in part.</summary>
public static class MaterialExtension
{
    /// <summary>Makes it a grey and keeps its alpha.</summary>
    public static void SetBrightness(this Material material, float rate) =>
        material.Color = new(rate, rate, rate, material.Color.A);

    public static void SetAlpha(this Material material, float alpha)
    {
        if (material.Color.A != alpha)
            material.Color = material.Color.WithA(alpha);
    }

    public static void SetColor(this Material material, Color color) => material.Color = color;
}
