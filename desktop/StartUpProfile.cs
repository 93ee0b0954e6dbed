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

    /// <summary>Far more than the profile of a start takes.</summary>
    const long MostBytes = 8 << 20;

    /// <param name="artIsKept">Whether an earlier launch has kept the drawings of its art.</param>
    public static void Follow(string dataFolder, bool artIsKept)
    {
        if (!Directory.Exists(dataFolder))
            return;

        Check(Path.Combine(dataFolder, FileName), artIsKept);
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>The runtime reads and writes the profile itself, so whatever is at its name must be an ordinary file of ours
    /// before it is handed over; anything else is moved aside.</summary>
    static void Check(string profile, bool artIsKept)
    {
        try
        {
            var content = DataFile.ReadOrSetAside(profile, MostBytes, "The start-up profile");
            if (artIsKept && content is not null && content.AsSpan().IndexOf(Encoding.UTF8.GetBytes(Graphics.SvgReader)) >= 0)
                DataFile.Discard(profile);
        }
        catch (Exception fault) when (DataFile.IsFileFault(fault))
        {
        }
    }
}
