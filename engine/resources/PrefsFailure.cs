namespace Korvo.Engine;

/// <summary>Why the preferences could not be written: the folder, and the system's words, or a fault of the code's.</summary>
public sealed record PrefsFailure(string Folder, string Reason, bool OfTheCode);

/// <summary>A save in a folder that this account may use, kept in files that it may not read, as a run under another
/// account leaves them.</summary>
/// <param name="Owner">The name of the account whose files they are; null where it cannot be told.</param>
public sealed record PrefsUnreadable(string Folder, string? Owner)
{
    /// <summary>The command that gives the files to this account, so that the next start reads them: where this account
    /// owns them already, it only gives itself the right to use them.</summary>
    public string Remedy => OperatingSystem.IsWindows()
        ? $"icacls \"{Folder}\" /grant \"{Environment.UserName}:F\" /t"
        : Owner == Environment.UserName ? $"chmod -R u+rwX \"{Folder}\""
        : $"sudo chown -R {Environment.UserName} \"{Folder}\"";
}
