using System.Collections.Concurrent;

namespace Fairlead.Headless;

/// <summary>Keeps the log's lines for a run to look at.</summary>
public sealed class LogRecorder
{
    private readonly ConcurrentQueue<LogEntry> _entries = new();
    private readonly ConcurrentQueue<LogEntry> _exceptions = new();

    public IReadOnlyCollection<LogEntry> Entries => _entries;

    public bool Contains(string text) => _entries.Any(entry => entry.Message.Contains(text));

    /// <summary>Hands over the exceptions logged so far, which then no longer fail the run.</summary>
    public LogEntry[] TakeExceptions()
    {
        var taken = _exceptions.ToArray();
        _exceptions.Clear();
        return taken;
    }

    public void ThrowIfExceptions()
    {
        if (_exceptions.TryPeek(out var first))
        {
            throw new InvalidOperationException($"{_exceptions.Count} exception(s) were logged. The first was {first}");
        }
    }

    internal void Add(LogEntry entry)
    {
        _entries.Enqueue(entry);
        if (entry.Level == LogLevel.Exception)
        {
            _exceptions.Enqueue(entry);
        }
    }
}
