using System.Runtime;

namespace Pebbo.Desktop;

/// <summary>
/// What the game compiles as it starts, recorded in the data folder while it runs and compiled on another core at the next
/// start, ahead of need. A profile of another build is of no use and is replaced.
/// </summary>
static class StartUpProfile
{
    const string FileName = "startup.profile";

    public static void Follow(string dataFolder)
    {
        if (!Directory.Exists(dataFolder))
            return;

        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }
}
