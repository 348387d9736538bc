using System.Net;

namespace Fairlead.Tools;

/// <summary>The game under attack: where it listens, and where its memory and its log can be read.</summary>
internal sealed class FloodTarget(IPEndPoint address, int processId, string dataFolder, string? consoleLog)
{
    public IPEndPoint Address { get; } = address;

    /// <summary>The game's resident memory, in megabytes; 0 once it has gone.</summary>
    public double ResidentMegabytes()
    {
        try
        {
            var line = File.ReadLines($"/proc/{processId}/status").FirstOrDefault(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
            return line is null ? 0 : double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>The size of the pending log report, which an upload empties now and then.</summary>
    public long LogStreamBytes()
    {
        var file = new FileInfo(Path.Join(dataFolder, "log.stream"));
        return file.Exists ? file.Length : 0;
    }

    /// <summary>The lines the game has logged so far, and how many of them were about dropped messages.</summary>
    public (int Lines, int Dropped) LogLines()
    {
        if (consoleLog is null || !File.Exists(consoleLog))
        {
            return (0, 0);
        }

        var (lines, dropped) = (0, 0);
        using var reader = new StreamReader(new FileStream(consoleLog, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        while (reader.ReadLine() is { } line)
        {
            lines++;
            dropped += line.Contains("dropped", StringComparison.Ordinal) ? 1 : 0;
        }

        return (lines, dropped);
    }
}
