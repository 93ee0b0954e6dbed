using System.Globalization;

namespace Pebbo.Desktop;

/// <summary>The log's warnings and errors, kept in the data folder for a player who never sees standard error. It holds
/// the newest messages in two files of a bounded size, and may be deleted at any time.</summary>
public sealed class LogFile
{
    public const string Name = "log.txt";
    const string OlderName = "log.old.txt";
    const long MaxBytes = 256 * 1024;

    /// <summary>The game's own, once it knows its data folder.</summary>
    static LogFile? kept;

    readonly Lock gate = new();
    readonly string file;
    long size;

    /// <summary>Keeps messages in a folder, after those that its files already hold.</summary>
    public LogFile(string folder)
    {
        file = Path.Combine(folder, Name);
        size = Try(() => new FileInfo(file) is { Exists: true } info ? info.Length : 0);
    }

    /// <summary>Starts keeping the game's messages in a folder; until then nothing is kept.</summary>
    public static void Open(string folder) => Volatile.Write(ref kept, new LogFile(folder));

    /// <summary>Adds a message to the game's log, on any thread.</summary>
    public static void Write(string message) => Volatile.Read(ref kept)?.Add(message);

    /// <summary>Adds a message, on any thread. A file that cannot be written is left alone: the game plays on.</summary>
    public void Add(string message)
    {
        var text = $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} {message}{Environment.NewLine}";
        lock (gate)
        {
            if (size + text.Length > MaxBytes)
            {
                Try(() => File.Move(file, Path.Combine(Path.GetDirectoryName(file)!, OlderName), overwrite: true));
                size = 0;
            }

            size += Try(() =>
            {
                File.AppendAllText(file, text);
                return text.Length;
            });
        }
    }

    static long Try(Func<long> action)
    {
        try
        {
            return action();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    static void Try(Action action) => Try(() =>
    {
        action();
        return 0;
    });
}
