namespace Korvo.Engine;

/// <summary>How grave a message of the log is, mildest first; from <see cref="Error"/> on it counts as an error.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One message of the log; an exception brings its stack trace.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace = "")
{
    public bool IsError => Level >= LogLevel.Error;

    public override string ToString() => $"{Level}: {Message}\n{StackTrace}".TrimEnd();
}

/// <summary>The log. It may be written from any thread.</summary>
public static class Log
{
    [ThreadStatic]
    static bool inHook;

    static Log() => ProcessState.OnReset(() => Written = WrittenOffMainThread = null);

    /// <summary>The hook for messages of the main thread. What a hook logs itself is not fed back to it.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>The hook for all other messages, raised on the thread that wrote them.</summary>
    public static event Action<LogEntry>? WrittenOffMainThread;

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    /// <summary>Logs an exception. One that comes of a resource that cannot be read stops the game
    /// (<see cref="App.Fail"/>): the install is damaged, and going on would show a broken game.</summary>
    public static void Exception(Exception exception)
    {
        Write(new LogEntry(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? ""));
        for (var cause = exception; cause is not null; cause = cause.InnerException)
        {
            if (cause is ResourceException missing && App.CurrentPlatform is not null)
            {
                App.Fail(missing);
                return;
            }
        }
    }

    /// <summary>Runs a callback, logging an exception in place of passing it on.</summary>
    /// <returns>Whether it ran to its end.</returns>
    public static bool Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
            return true;
        }
        catch (Exception exception)
        {
            Exception(exception);
            return false;
        }
    }

    static void Write(LogEntry entry)
    {
        App.CurrentPlatform?.Log(entry);
        if (inHook)
            return;

        inHook = true;
        Guard(() => (App.IsMainThread ? Written : WrittenOffMainThread)?.Invoke(entry));
        inHook = false;
    }
}
