/*
 * Pairs a shader with named values and turns the two into a colour filter on demand. Values go
 * through SetFloat, SetColor or Color into one ShaderValues, whose version rises with each change.
 * FilterFor compares that version, the shader and the overrides with what its cached filter was
 * built from, and builds anew only when one of them differs. The material owns that filter and
 * disposes it.
 */
using System.Text.Json;
using SkiaSharp;

namespace Korvo.Engine;

/// <summary>A shader with its values. Without a shader it only multiplies by its colour.</summary>
public sealed class Material(string name = "Material", Shader? shader = null) : Asset, IDisposable
{
    readonly ShaderValues values = new();
    SKColorFilter? filter;
    (Shader?, int, ShaderValues?, int?) filterSources;

    static Material() => ProcessState.OnReset(() => Default = new Material(nameof(Default)));

    /// <summary>What every renderer starts with.</summary>
    public static Material Default { get; private set; } = new(nameof(Default));

    public string Name { get; set; } = name;

    public Shader? Shader { get; set; } = shader;

    /// <summary>The shader's <see cref="Shader.MainColor"/>.</summary>
    public Color Color
    {
        get;
        set
        {
            field = value;
            values.SetColor(Shader.MainColor, value);
        }
    } = Color.White;

    public bool IsDisposed { get; private set; }

    public float? FindFloat(string uniform) => values.FindFloat(uniform);

    public Color? FindColor(string uniform) => values.FindColor(uniform);

    public void SetFloat(string uniform, float value) => values.SetFloat(uniform, value);

    public void SetColor(string uniform, Color value)
    {
        // The main colour goes through the property, since writing only to the values would leave
        // Color with its old value.
        if (uniform == Shader.MainColor)
            Color = value;
        else
            values.SetColor(uniform, value);
    }

    public Material Copy()
    {
        // Color is set here because CopyTo writes straight into the copy's values and would leave
        // its Color property white.
        var copy = new Material(Name, Shader) { Color = Color };
        values.CopyTo(copy.values);
        return copy;
    }

    public void Dispose()
    {
        // Resetting the sources too makes a later FilterFor build a new filter, instead of
        // matching the old sources and returning null.
        filter?.Dispose();
        (filter, filterSources, IsDisposed) = (null, default, true);
    }

    /// <summary>Reads an object of the key "shader" and of uniforms, each a number or the four channels of a colour.</summary>
    internal static Material Parse(string name, string json)
    {
        var material = new Material(name);
        foreach (var (key, value) in JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json) ?? [])
        {
            if (key == "shader")
                material.Shader = Shader.Find(value.ToString()) ?? throw new FormatException($"There is no shader {value}.");
            else if (value.ValueKind == JsonValueKind.Number)
                material.SetFloat(key, value.GetSingle());
            else if (value.Deserialize<float[]>() is [var red, var green, var blue, var alpha])
                material.SetColor(key, new Color(red, green, blue, alpha));
            else
                throw new FormatException($"{key} is neither a number nor a colour.");
        }

        return material;
    }

    /// <summary>Null unless the shader is one that changes colours pixel by pixel.</summary>
    internal SKColorFilter? FilterFor(ShaderValues? overrides)
    {
        if (Shader is not { Samples: false })
            return null;

        var sources = (Shader, values.Version, overrides, overrides?.Version);
        if (sources != filterSources)
        {
            // The previous filter is disposed here, so a caller must not hold on to one past the
            // next call with other values.
            filter?.Dispose();
            (filter, filterSources) = (Shader.ToFilter(this, overrides), sources);
        }

        return filter;
    }
}
