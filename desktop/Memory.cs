using System.Runtime.InteropServices;

namespace Pebbo.Desktop;

/// <summary>Keeps the process from holding on to memory that an earlier scene used.</summary>
static class Memory
{
    const int MapThresholdOption = -3;
    const int MostArenasOption = -8;
    const int LargeBlockBytes = 128 * 1024;

    /// <summary>Left alone, Linux's C library keeps freed pictures, in a separate pool for each thread.</summary>
    public static void ReturnLargeBlocksWhenFreed()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.RuntimeIdentifier.Contains("musl"))
            return;

        SetAllocatorOption(MapThresholdOption, LargeBlockBytes);
        SetAllocatorOption(MostArenasOption, 2);
    }

    /// <summary>For the start of a scene, behind its fade, so that no full collection falls into a run.</summary>
    public static void Collect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int SetAllocatorOption(int option, int value);
}
