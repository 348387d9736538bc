namespace Fairlead.Host;

/// <summary>One line of the log. Only exceptions have a stack trace.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace = "")
{
    public override string ToString() => $"{Level}: {Message}{(StackTrace.Length > 0 ? "\n" : "")}{StackTrace}";
}
