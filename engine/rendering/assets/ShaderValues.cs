/*
 * Keeps floats and colours in separate dictionaries and counts the writes, so that a material can
 * tell whether a filter built from them is out of date.
 */
namespace Korvo.Engine;

/// <summary>Values for a shader's uniforms, by name.</summary>
public sealed class ShaderValues
{
    readonly Dictionary<string, float> floats = [];
    readonly Dictionary<string, Color> colors = [];

    /// <summary>Rises with every change.</summary>
    internal int Version { get; private set; }

    public float? FindFloat(string name) => floats.TryGetValue(name, out var value) ? value : null;

    public Color? FindColor(string name) => colors.TryGetValue(name, out var value) ? value : null;

    public void SetFloat(string name, float value) => (floats[name], Version) = (value, Version + 1);

    public void SetColor(string name, Color value) => (colors[name], Version) = (value, Version + 1);

    /// <summary>
    /// Names found only in the other stay there, and each write raises its version: two floats and
    /// a colour raise it by 3.
    /// </summary>
    internal void CopyTo(ShaderValues other)
    {
        foreach (var (name, value) in floats)
            other.SetFloat(name, value);
        foreach (var (name, value) in colors)
            other.SetColor(name, value);
    }
}
