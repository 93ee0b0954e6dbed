using SkiaSharp;

namespace Korvo.Engine;

/// <summary>An SkSL program whose uniforms are floats and colours; an unset float is 0 and an unset colour white.</summary>
/// <remarks>
/// A program either maps one premultiplied colour to another, and then serves any renderer; or it samples the picture
/// <see cref="MainTexture"/> at points in the picture's own units, and then serves whole sprites and textures.
/// </remarks>
public sealed class Shader : Asset
{
    public const string MainColor = "_Color";
    public const string MainTexture = "_MainTex";

    /// <summary>A sampling program also draws this far beyond its picture.</summary>
    public const string OutlineSize = "_OutlineSize";

    internal const string Folder = "Shaders/";

    static readonly List<string> PropertyNames = [];

    readonly SKRuntimeEffect effect;
    readonly string[] floats;

    /// <exception cref="FormatException">The source does not compile.</exception>
    public Shader(string name, string source)
    {
        (Name, Samples) = (name, source.Contains($"uniform shader {MainTexture};"));
        var compiled = Samples
            ? SKRuntimeEffect.CreateShader(source, out var errors)
            : SKRuntimeEffect.CreateColorFilter(source, out errors);
        effect = compiled ?? throw new FormatException(errors);
        floats = [.. effect.Uniforms.Where(uniform => source.Contains($"uniform float {uniform};"))];
    }

    public string Name { get; }

    internal bool Samples { get; }

    /// <summary>The shader of that name in the resource store, if any.</summary>
    public static Shader? Find(string name) => Resources.Load<Shader>(Folder + name);

    /// <summary>A number that always stands for the same name.</summary>
    public static int PropertyId(string name)
    {
        if (!PropertyNames.Contains(name))
            PropertyNames.Add(name);
        return PropertyNames.IndexOf(name) + 1;
    }

    internal SKColorFilter ToFilter(Material material, ShaderValues? overrides)
    {
        using var uniforms = Uniforms(material, overrides, Color.White);
        return effect.ToColorFilter(uniforms);
    }

    internal SKShader Over(SKShader picture, Material material, ShaderValues? overrides, Color tint)
    {
        using var uniforms = Uniforms(material, overrides, tint);
        using var children = new SKRuntimeEffectChildren(effect) { [MainTexture] = picture };
        return effect.ToShader(uniforms, children);
    }

    SKRuntimeEffectUniforms Uniforms(Material material, ShaderValues? overrides, Color tint)
    {
        var uniforms = new SKRuntimeEffectUniforms(effect);
        foreach (var name in effect.Uniforms)
        {
            if (floats.Contains(name))
            {
                uniforms[name] = overrides?.FindFloat(name) ?? material.FindFloat(name) ?? 0;
                continue;
            }

            var color = overrides?.FindColor(name) ?? material.FindColor(name) ?? Color.White;
            var (red, green, blue, alpha) = name == MainColor ? color * tint : color;
            uniforms[name] = new SKColorF(red, green, blue, alpha);
        }

        return uniforms;
    }
}
