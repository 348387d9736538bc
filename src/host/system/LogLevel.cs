namespace Fairlead.Host;

/// <summary>How grave a log line is, in rising order. The names are written to log reports.</summary>
public enum LogLevel
{
    Log,
    Warning,
    Error,
    Exception,
}
