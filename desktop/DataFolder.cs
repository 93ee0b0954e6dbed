using Microsoft.Win32.SafeHandles;

namespace Pebbo.Desktop;

/// <summary>The player's data folder, held for as long as this copy of the game runs.</summary>
public sealed class DataFolder : IDisposable
{
    const string LockName = "running.lock";

    readonly SafeFileHandle? hold;

    /// <exception cref="StartException">Another copy holds the folder.</exception>
    public DataFolder()
    {
        try
        {
            Directory.CreateDirectory(Location);
            hold = DataFile.Hold(Path.Combine(Location, LockName)) ?? throw new StartException("Pebbo is already running.");
        }
        catch (Exception fault) when (DataFile.IsFileFault(fault))
        {
            // The game still plays; the preferences report it when they cannot be saved.
        }
    }

    public string Location { get; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Pebbo");

    public void Dispose() => hold?.Dispose();
}
