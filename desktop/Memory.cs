using System.Runtime.InteropServices;

namespace Pebbo.Desktop;

/// <summary>Keeps the process from holding on to memory that an earlier scene used.</summary>
static class Memory
{
    const int TrimThresholdOption = -1;
    const int MapThresholdOption = -3;
    const int MostArenasOption = -8;
    const int LargeBlockBytes = 128 * 1024;

    /// <summary>The library's own measure: it hands back what is free at the top of its pool beyond this much.</summary>
    const int HandedBackBeyondBytes = 128 * 1024;

    /// <summary>
    /// A rasteriser in software takes a few megabytes for each picture's work and frees them when it is filled in.
    /// Handed back to the system each time, they come back as fresh pages, each a fault, and each hand-back stops the
    /// cores that are filling in the picture.
    /// </summary>
    const int KeptFreeBytes = 4 * 1024 * 1024;

    static bool allocatorIsSetUp;

    /// <summary>Left alone, Linux's C library keeps freed pictures, in a separate pool for each thread.</summary>
    public static void SetUpAllocator()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.RuntimeIdentifier.Contains("musl"))
            return;

        SetAllocatorOption(MapThresholdOption, LargeBlockBytes);
        SetAllocatorOption(MostArenasOption, 2);
        allocatorIsSetUp = true;
    }

    /// <summary>
    /// For the start of a scene, behind its fade, so that no full collection falls into a run. Where the player plays,
    /// the few megabytes that drawing each picture frees and takes again are kept for the next one, so that its frames
    /// stay even; the menus, where the game may sit for long, hand them back.
    /// </summary>
    public static void EnterScene()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (allocatorIsSetUp)
        {
            var played = Scenes.Current is SceneType.GAME or SceneType.TUTORIAL;
            SetAllocatorOption(TrimThresholdOption, played ? KeptFreeBytes : HandedBackBeyondBytes);
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int SetAllocatorOption(int option, int value);
}
