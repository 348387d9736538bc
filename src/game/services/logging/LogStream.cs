using System.Globalization;

namespace Fairlead.Game;

/// <summary>The file of log lines that wait to be uploaded. A run of one message is folded into a line and a count.</summary>
internal sealed class LogStream
{
    private const string FileName = "log.stream";

    private StreamWriter? _out;
    private string _last = "";
    private long _lastCt;

    /// <summary>The file's size in bytes; 0 if there is none.</summary>
    public static long Size => new FileInfo(DataFolder.PathOf(FileName)) is { Exists: true } file ? file.Length : 0;

    public void Record(LogEntry entry)
    {
        if (entry.Message == _last)
        {
            _lastCt++;
            return;
        }

        var repeats = _lastCt > 0 ? Format(new LogEntry(LogLevel.Warning, $"!last repeated: {_lastCt}")) : "";
        (_last, _lastCt) = (entry.Message, 0);
        Attempt(() => Append(repeats + Format(entry)));
    }

    /// <summary>Empties the file and returns what it held.</summary>
    public string Take()
    {
        Close();
        var text = "";
        Attempt(() =>
        {
            text = DataFolder.ReadText(FileName) ?? "";
            DataFolder.Delete(FileName);
        });
        return text;
    }

    /// <summary>Puts text that could not be uploaded before whatever has been recorded since.</summary>
    public void PutBack(string text)
    {
        Close();
        Attempt(() => DataFolder.WriteText(FileName, text + DataFolder.ReadText(FileName)));
    }

    public void Close()
    {
        Attempt(() => _out?.Dispose());
        _out = null;
    }

    private static string Format(LogEntry entry)
    {
        var time = DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);
        return $"{time} {entry.Level} {entry.Message}\n{(entry.StackTrace.Length > 0 ? entry.StackTrace + "\n" : "")}";
    }

    private static void Attempt(Action access)
    {
        try
        {
            access();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The log is the only place to report this, and the log is what fails.
        }
    }

    private void Append(string text)
    {
        if (_out is null)
        {
            Directory.CreateDirectory(DataFolder.Root);
            var file = File.Open(DataFolder.PathOf(FileName), FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            _out = new StreamWriter(file);
        }

        _out.Write(text);
        _out.Flush();
    }
}
