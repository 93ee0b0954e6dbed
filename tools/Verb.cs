using System.Globalization;

namespace Pebbo.Tools;

/// <summary>One thing that the tools program does.</summary>
/// <param name="Arguments">What follows the name, as the usage line shows it.</param>
public abstract record Verb(string Name, string Arguments, string Summary)
{
    public const int Succeeded = 0;
    public const int Failed = 1;
    public const int Misused = 2;

    /// <summary>Answers the exit code.</summary>
    /// <exception cref="UsageException">The arguments make no sense.</exception>
    public abstract int Run(string[] arguments);

    /// <summary>The argument at an index; it is required unless there is a fallback.</summary>
    protected static T Argument<T>(string[] arguments, int index, string? fallback = null) where T : IParsable<T> =>
        T.TryParse(arguments.ElementAtOrDefault(index) ?? fallback, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new UsageException();
}

/// <summary>A verb was given arguments that it cannot use.</summary>
public sealed class UsageException : Exception;
