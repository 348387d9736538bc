using System.Diagnostics;
using System.Text;

namespace Fairlead.Host;

/// <summary>The user's own files. Names are relative to the folder; one that would leave it throws an <see cref="IOException"/>.</summary>
public static class DataFolder
{
    private const string TemporaryEnding = ".tmp";

    /// <summary>Marks a file that was kept aside as damaged.</summary>
    public const string DamagedEnding = ".damaged";

    public static string Root { get; set; } = Path.Join(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Fairlead");

    public static string PathOf(string name) =>
        SafePath.Combine(Root, name) ?? throw new IOException($"\"{name}\" is not a name inside the data folder.");

    public static bool Contains(string name) => File.Exists(SafePath.Combine(Root, name));

    /// <summary>The file's text, or null if there is no such file.</summary>
    public static string? ReadText(string name) => Contains(name) ? File.ReadAllText(PathOf(name)) : null;

    public static byte[]? ReadBytes(string name) => Contains(name) ? File.ReadAllBytes(PathOf(name)) : null;

    /// <summary>
    /// Like <see cref="ReadText"/>, for a file that is never longer than <paramref name="maxBytes"/> unless it is damaged. Such a one is
    /// not read: it is kept aside under its name followed by <see cref="DamagedEnding"/>, replacing an earlier one, and counts as
    /// missing, so that the next write starts it afresh.
    /// </summary>
    public static string? ReadText(string name, long maxBytes)
    {
        var file = new FileInfo(PathOf(name));
        if (!file.Exists || file.Length <= maxBytes)
        {
            return ReadText(name);
        }

        Log.Warning($"{name} is damaged: it holds {file.Length} bytes, where {maxBytes} would be plenty. It is kept aside as {name}{DamagedEnding}.");
        file.MoveTo(file.FullName + DamagedEnding, overwrite: true);
        return null;
    }

    /// <summary>Like <see cref="ReadText"/>; a file that cannot be read is logged and counts as missing.</summary>
    public static string? TryReadText(string name)
    {
        try
        {
            return ReadText(name);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read {name}: {exception.Message}");
            return null;
        }
    }

    /// <summary>Like <see cref="WriteText"/>; a failure, as on a full or read-only disk, is logged.</summary>
    public static bool TryWriteText(string name, string text) => TryWriteBytes(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Like <see cref="WriteBytes"/>; a failure, as on a full or read-only disk, is logged.</summary>
    public static bool TryWriteBytes(string name, ReadOnlySpan<byte> bytes)
    {
        try
        {
            WriteBytes(name, bytes);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write {name}: {exception.Message}");
            return false;
        }
    }

    public static void WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces the file in one step, so that a crash leaves either the old content or the new.</summary>
    public static void WriteBytes(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        var temporary = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}{TemporaryEnding}";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>
    /// Deletes the half-written copies that <see cref="WriteBytes"/> leaves when its program is ended in the middle of a write. A copy
    /// whose writer still runs, as another game on the same folder may, is left alone.
    /// </summary>
    public static void SweepLeftovers()
    {
        try
        {
            if (!Directory.Exists(Root))
            {
                return;
            }

            foreach (var file in Directory.EnumerateFiles(Root, $"*{TemporaryEnding}", SearchOption.AllDirectories))
            {
                if (WriterOf(file) is { } writer && !IsRunning(writer))
                {
                    File.Delete(file);
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot tidy the data folder: {exception.Message}");
        }
    }

    /// <summary>Deletes a file, or a folder with all in it, if it is there.</summary>
    public static void Delete(string name)
    {
        var path = PathOf(name);
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
        else if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    /// <summary>The process that wrote a copy named "NAME.PROCESS-THREAD.tmp", or null for a file of another kind.</summary>
    private static int? WriterOf(string file)
    {
        var stamp = Path.GetExtension(Path.GetFileNameWithoutExtension(file)).TrimStart('.').Split('-');
        return stamp is [var process, var thread] && int.TryParse(process, out var id) && int.TryParse(thread, out _) ? id : null;
    }

    private static bool IsRunning(int process)
    {
        try
        {
            using var running = Process.GetProcessById(process);
            return !running.HasExited;
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
