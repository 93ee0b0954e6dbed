namespace Korvo;

/// <summary>One-off changes to pictures and to how objects are drawn.</summary>
public static class TextureUtil
{
    /// <summary>A new texture of the same format, sampled bilinearly.</summary>
    public static Texture ScaleTexture(Texture source, int targetWidth, int targetHeight) =>
        Paint(targetWidth, targetHeight, source.Format, (x, y) => source.Sample((float)x / targetWidth, (float)y / targetHeight));

    /// <summary>Greys an object for good. The caller owns the material; there is none for an object that draws nothing.</summary>
    public static Material? ChangeColorIntoGray(SceneObject target)
    {
        if (target.FindAllBelow<Renderer>() is not [var first, ..] renderers)
            return null;

        var gray = MaterialCacheManager.CloneWithShader(first.Material, MaterialCacheManager.SHADER_GRAY_SCALE_VERT);
        renderers.ForEach(renderer => renderer.Material = gray);
        return gray;
    }

    internal static Texture Paint(int width, int height, TextureFormat format, Func<int, int, Color> colorAt)
    {
        var texture = new Texture(width, height, format);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, y, colorAt(x, y));
        }

        return texture;
    }
}
