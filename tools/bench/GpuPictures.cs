using SkiaSharp;

namespace Pebbo.Tools;

/// <summary>
/// How much the GPU holds of pictures handed to it from memory, as Skia itself counts its resources: the art's rasters,
/// above all. What nothing holds any longer and Skia may let go of is left out.
/// </summary>
sealed class GpuPictures : SKTraceMemoryDump
{
    /// <summary>How Skia labels a texture that it made from pixels in memory.</summary>
    const string FromPixels = "FromBitmap";

    readonly Dictionary<string, (long Size, long Purgeable, bool FromMemory)> resources = [];

    GpuPictures()
        : base(detailedDump: true, dumpWrappedObjects: false)
    {
    }

    /// <summary>In bytes.</summary>
    public static long Bytes(GRContext gpu)
    {
        using var dump = new GpuPictures();
        gpu.DumpMemoryStatistics(dump);
        return dump.resources.Values.Where(each => each.FromMemory).Sum(each => each.Size - each.Purgeable);
    }

    protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
    {
        var known = resources.GetValueOrDefault(dumpName);
        resources[dumpName] = valueName switch
        {
            "size" => known with { Size = (long)value },
            "purgeable_size" => known with { Purgeable = (long)value },
            _ => known,
        };
    }

    protected override void OnDumpStringValue(string dumpName, string valueName, string value)
    {
        if (valueName == "label" && value.EndsWith(FromPixels, StringComparison.Ordinal))
            resources[dumpName] = resources.GetValueOrDefault(dumpName) with { FromMemory = true };
    }
}
