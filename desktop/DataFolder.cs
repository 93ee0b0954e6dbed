namespace Pebbo.Desktop;

/// <summary>The player's data folder, held for as long as this copy of the game runs: a copy plays only while it holds
/// it, so that no two copies ever play on the same progress.</summary>
public sealed class DataFolder : IDisposable
{
    readonly FolderLock hold;

    /// <exception cref="StartException">Another copy holds the folder, or no copy can: the words say which, and why.</exception>
    public DataFolder()
    {
        hold = Take(Location) ?? throw new StartException("Pebbo is already running.");
    }

    public string Location { get; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Pebbo");

    public void Dispose() => hold.Dispose();

    /// <summary>The folder's lock, made where there is no folder yet; null when another copy holds it.</summary>
    static FolderLock? Take(string location)
    {
        try
        {
            Directory.CreateDirectory(location);
        }
        catch (Exception fault) when (DataFile.IsFileFault(fault))
        {
            throw Unsure(location, $"Pebbo cannot make its data folder, {location}: {Sentence(fault.Message)}",
                $"Make sure that your account may write to {Path.GetDirectoryName(location)} and that nothing else takes the folder's name");
        }

        try
        {
            return FolderLock.Take(location);
        }
        catch (UnauthorizedAccessException fault)
        {
            throw Unsure(location, $"Pebbo cannot open its data folder, {location}: {Sentence(fault.Message)}",
                OperatingSystem.IsWindows()
                    ? "Give your account back the right to change the folder and what is in it"
                    : $"Give your account back the folder and the right to read it (for example: sudo chown -R {Accounts.This} {Quoted(location)} && chmod u+rwx {Quoted(location)})");
        }
        catch (IOException fault)
        {
            throw Unsure(location, $"Pebbo cannot lock its data folder, {location}: {Sentence(fault.Message)}",
                "Keep the folder on a disk that lets programs lock files, as this computer's own disks do");
        }
    }

    /// <summary>Where no copy can be sure that it is alone, none plays; the player is told why, and the log keeps it too,
    /// where it can be written.</summary>
    static StartException Unsure(string location, string what, string remedy)
    {
        var owned = Directory.Exists(location) ? location : Path.GetDirectoryName(location)!;
        var whose = Accounts.OtherOwnerOf(owned) is { } owner
            ? $" {(owned == location ? "It" : owned)} belongs to the account {owner}, and this game runs as {Accounts.This}."
            : "";
        LogFile.Open(location);
        return new StartException($"{what}{whose} Pebbo plays only where it can be sure that no other copy plays on the same progress. {remedy}, then start Pebbo again.");
    }

    static string Sentence(string words) => words.TrimEnd('.') + ".";

    /// <summary>The path as a shell of Linux or macOS reads it back, whatever it holds.</summary>
    static string Quoted(string path) => $"'{path.Replace("'", @"'\''", StringComparison.Ordinal)}'";
}
