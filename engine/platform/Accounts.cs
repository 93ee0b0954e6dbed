using System.Globalization;

namespace Korvo.Engine;

/// <summary>Whose an entry is, for words that tell a player which account a folder belongs to and what to do about it.</summary>
public static class Accounts
{
    /// <summary>The name of the account that owns the entry at the path, following a link, when that is not the account
    /// this process runs as; null when it is, or when the system cannot tell.</summary>
    public static string? OtherOwnerOf(string path)
    {
        if (OperatingSystem.IsWindows())
            return null;
        try
        {
            return DataFile.Owners.OwnerId(path, followLink: true) is { } owner && owner != DataFile.Owners.geteuid()
                ? DataFile.Owners.NameOf(owner) ?? owner.ToString(CultureInfo.InvariantCulture)
                : null;
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The name of the account this process runs as, or its number where the system knows no name for it.</summary>
    public static string This => Environment.UserName is { Length: > 0 } name || OperatingSystem.IsWindows()
        ? Environment.UserName
        : DataFile.Owners.geteuid().ToString(CultureInfo.InvariantCulture);
}
