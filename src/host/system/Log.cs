namespace Fairlead.Host;

/// <summary>The one log. Any thread may write to it; listeners are called on that thread, one line at a time.</summary>
public static class Log
{
    private static readonly Lock Gate = new();

    public static event Action<LogEntry>? Written;

    public static bool Enabled { get; set; } = true;

    /// <summary>Lines below this level are dropped.</summary>
    public static LogLevel MinimumLevel { get; set; }

    public static void Info(string message) => Write(new LogEntry(LogLevel.Log, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Write(new LogEntry(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? ""));

    /// <summary>Runs an action and logs what it throws.</summary>
    public static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (!Enabled || entry.Level < MinimumLevel)
        {
            return;
        }

        lock (Gate)
        {
            Written?.Invoke(entry);
        }
    }
}
