namespace Korvo.Engine;

/// <summary>What lies at a name of the data folder, as this account would open it.</summary>
public enum EntryKind
{
    Nothing,

    /// <summary>An ordinary file that this account may open as asked.</summary>
    UsableFile,

    /// <summary>A link, a pipe, a device, a socket or a folder.</summary>
    OtherKind,

    /// <summary>An ordinary file that this account may not open as asked, as a run under another account leaves one.</summary>
    Forbidden,
}

/// <summary>What lies at a name, and for an entry that cannot be used, why, in words that end a sentence.</summary>
public readonly record struct FoundEntry(EntryKind Kind, string Why = "")
{
    public bool IsUnusable => Kind is EntryKind.OtherKind or EntryKind.Forbidden;
}
