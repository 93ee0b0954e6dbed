using System.Globalization;

namespace Pebbo.Desktop;

/// <summary>The log's warnings and errors, kept in the data folder for a player who never sees standard error. It holds
/// the newest messages in two files of a bounded size, and may be deleted at any time.</summary>
public static class LogFile
{
    public const string Name = "log.txt";
    const string OlderName = "log.old.txt";
    const long MaxBytes = 256 * 1024;

    static readonly Lock Gate = new();
    static string? file;
    static long size;

    /// <summary>Starts writing in a folder; until then nothing is kept.</summary>
    public static void Open(string folder)
    {
        lock (Gate)
        {
            file = Path.Combine(folder, Name);
            size = Try(() => new FileInfo(file) is { Exists: true } info ? info.Length : 0);
        }
    }

    /// <summary>Adds a message, on any thread. A file that cannot be written is left alone: the game plays on.</summary>
    public static void Write(string message)
    {
        var text = $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} {message}{Environment.NewLine}";
        lock (Gate)
        {
            if (file is null)
                return;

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
