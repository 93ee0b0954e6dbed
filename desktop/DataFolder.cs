namespace Pebbo.Desktop;

/// <summary>The player's data folder, held for as long as this copy of the game runs.</summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>What Linux, macOS and Windows answer for a file that another process holds.</summary>
    static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    readonly FileStream? hold;

    /// <exception cref="StartException">Another copy holds the folder.</exception>
    public DataFolder()
    {
        try
        {
            Directory.CreateDirectory(Location);
            hold = File.Open(Path.Combine(Location, "running.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException fault) when (HeldElsewhere.Contains(fault.HResult))
        {
            throw new StartException("Pebbo is already running.");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // The game still plays; the preferences report it when they cannot be saved.
        }
    }

    public string Location { get; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Pebbo");

    public void Dispose() => hold?.Dispose();
}
