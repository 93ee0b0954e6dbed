namespace Korvo.Engine;

/// <summary>Numbers for the layer names; a name gets its number when it is first asked for.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 1;

    /// <summary>The mask that holds every layer.</summary>
    public const int Everything = -1;

    const int MaskBits = 32;

    static readonly List<string> Names = [nameof(Default), nameof(UI)];

    public static int Named(string name)
    {
        if (!Names.Contains(name))
            Names.Add(Names.Count < MaskBits ? name : throw new InvalidOperationException($"No layer is left for \"{name}\"."));
        return Names.IndexOf(name);
    }

    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
            mask |= 1 << Named(name);
        return mask;
    }

    public static bool Holds(int mask, int layer) => (mask & (1 << layer)) != 0;
}
