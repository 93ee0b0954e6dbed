using System.Runtime;
using System.Text;

namespace Pebbo.Desktop;

/// <summary>
/// What the game compiles as it starts, recorded in the data folder while it runs and compiled on another core at the next
/// start, ahead of need. A profile of another build is of no use and is replaced. Following a profile loads every assembly
/// that it names: once art is drawn from kept drawings, a profile that names the SVG reader is let go, so that the start
/// does without the reader and records a profile that does too.
/// </summary>
static class StartUpProfile
{
    const string FileName = "startup.profile";

    /// <param name="artIsKept">Whether an earlier launch has kept the drawings of its art.</param>
    public static void Follow(string dataFolder, bool artIsKept)
    {
        if (!Directory.Exists(dataFolder))
            return;

        if (artIsKept)
            LetGoIfItNamesTheSvgReader(Path.Combine(dataFolder, FileName));
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }

    static void LetGoIfItNamesTheSvgReader(string profile)
    {
        try
        {
            if (File.Exists(profile) && File.ReadAllBytes(profile).AsSpan().IndexOf(Encoding.UTF8.GetBytes(Graphics.SvgReader)) >= 0)
                File.Delete(profile);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
        }
    }
}
