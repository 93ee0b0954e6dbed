namespace Korvo.Engine;

/// <summary>All that the engine knows of the world outside, as a host supplies it.</summary>
public sealed record Platform
{
    public required IDisplay Display { get; init; }

    public required IDevice Device { get; init; }

    public required TimeProvider Clock { get; init; }

    /// <summary>Receives every message of the log, on the thread that wrote it.</summary>
    public required Action<LogEntry> Log { get; init; }

    /// <summary>The folder for all that the game stores.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Where the files that ship with the game lie, beside it.</summary>
    public static string ShippedResources { get; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The folder of the files that ship with the game.</summary>
    public string ResourceFolder { get; init; } = ShippedResources;

    /// <summary>Without one the game runs silently.</summary>
    public ISoundOutput? Sound { get; init; }

    /// <summary>Receives the id of every sound that starts.</summary>
    public Action<string>? SoundStarted { get; init; }

    /// <summary>The start of every random sequence.</summary>
    public required int Seed { get; init; }
}
