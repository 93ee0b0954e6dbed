using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Pebbo.Desktop;

/// <summary>The log's warnings and errors, kept in the data folder for a player who never sees standard error. It holds
/// the newest messages in two files of a bounded size in bytes, and may be deleted at any time.</summary>
public sealed class LogFile
{
    public const string Name = "log.txt";
    const string OlderName = "log.old.txt";
    const long MaxBytes = 256 * 1024;

    /// <summary>A longer message is cut, so that one message never fills the log.</summary>
    const int MostCharactersOfAMessage = 16 * 1024;

    /// <summary>The game's own, once it knows its data folder.</summary>
    static LogFile? kept;

    readonly Lock gate = new();
    readonly string file;
    readonly TextWriter? standardError;
    long size;

    /// <summary>Whether standard error was told that the file cannot be written, which it is once.</summary>
    bool toldUnwritable;

    /// <summary>Keeps messages in a folder, after those that its files already hold.</summary>
    /// <param name="standardError">Where to say that the file cannot be written; the process's standard error where none is given.</param>
    public LogFile(string folder, TextWriter? standardError = null)
    {
        this.standardError = standardError;
        file = Path.Combine(folder, Name);
        var (aside, odd) = Try(() => ClearAway(file));
        size = Try(() => new FileInfo(file) is { Exists: true } info ? info.Length : 0);
        if (aside is not null)
            Add($"Warning: What was at {file} could not be written, since {odd} It is kept as {aside}.");
    }

    /// <summary>The first messages given before the game knows its data folder, as those of taking its lock.</summary>
    static readonly ConcurrentQueue<string> early = new();

    const int MostEarlyMessages = 64;

    /// <summary>Starts keeping the game's messages in a folder, after those given until then.</summary>
    public static void Open(string folder)
    {
        var log = new LogFile(folder);
        while (early.TryDequeue(out var message))
            log.Add(message);
        Volatile.Write(ref kept, log);
    }

    /// <summary>Adds a message to the game's log, on any thread; until the log is opened, the first few are held for it.</summary>
    public static void Write(string message)
    {
        if (Volatile.Read(ref kept) is { } log)
            log.Add(message);
        else if (early.Count < MostEarlyMessages)
            early.Enqueue(message);
    }

    /// <summary>Adds a message, on any thread. A file that cannot be written is left alone: the game plays on. When the
    /// newest file is full and cannot be moved to make room, messages are dropped rather than let it grow.</summary>
    public void Add(string message)
    {
        if (message.Length > MostCharactersOfAMessage)
            message = message[..MostCharactersOfAMessage] + "…";
        var text = Encoding.UTF8.GetBytes(
            $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} {message}{Environment.NewLine}");
        lock (gate)
        {
            if (size + text.Length > MaxBytes)
            {
                var older = Path.Combine(Path.GetDirectoryName(file)!, OlderName);
                if (!Try(() => RollOver(file, older)))
                    return;
                size = 0;
            }

            try
            {
                size = DataFile.Append(file, text);
            }
            catch (Exception fault) when (DataFile.IsFileFault(fault))
            {
                _ = Try(() => ClearAway(file));
                if (!toldUnwritable)
                    (standardError ?? Console.Error).WriteLine($"Warning: The log cannot be kept in {file}: {DataFile.SystemWords(fault)}. What it would hold is written here only.");
                toldUnwritable = true;
            }
        }
    }

    /// <summary>Renames the newest file to the older one's name, through the data folder's own way of moving an entry,
    /// which never follows a link; throws when it cannot, as on a file that the system lets only grow.</summary>
    static bool RollOver(string newest, string older)
    {
        _ = ClearAway(older);
        DataFile.Discard(older);
        if (DataFile.EntryExists(newest))
            DataFile.Move(newest, older);
        return true;
    }

    /// <summary>Moves aside whatever is at the path but an ordinary file that this account may write, so that the log is
    /// never written through a link, into a pipe or over a folder, nor left silent by another account's file, and answers
    /// where it went and why.</summary>
    static (string? Aside, string? Odd) ClearAway(string path) =>
        DataFile.Inspect(path, FileAccess.Write) is { IsUnusable: true, Why: var why } ? (DataFile.MoveAside(path), why) : (null, null);


    static T Try<T>(Func<T> action, T orElse = default!)
    {
        try
        {
            return action();
        }
        catch (Exception fault) when (DataFile.IsFileFault(fault))
        {
            return orElse;
        }
    }
}
