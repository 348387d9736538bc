using System.Security.Cryptography;

namespace Fairlead.LocalService;

/// <summary>The service's own folder inside the user's data folder.</summary>
internal static class ServiceFiles
{
    private const int CodeLength = 16;

    /// <summary>A name that nobody can guess. It holds no "-", at which the game cuts scene ids.</summary>
    public static string NewCode() => RandomNumberGenerator.GetHexString(CodeLength, lowercase: true);

    /// <summary>Whether a name from a request can stand for one file or folder.</summary>
    public static bool IsPlainName(string? name) => SafePath.IsInside(name) && !name!.Contains('/');

    public static string NameOf(string name) => $"service/{name}";

    /// <summary>The JSON object in a file; null if it is missing or damaged.</summary>
    public static JsonNode? Read(string name) =>
        JsonNode.TryParse(DataFolder.ReadText(NameOf(name))) is { IsObject: true } node ? node : null;

    public static void Write(string name, JsonNode document) => DataFolder.WriteText(NameOf(name), document.ToIndentedString());

    /// <summary>The names of a folder's files, oldest first.</summary>
    public static IEnumerable<string> List(string folder, string pattern)
    {
        var directory = new DirectoryInfo(DataFolder.PathOf(NameOf(folder)));
        return directory.Exists ? directory.GetFiles(pattern).OrderBy(file => file.LastWriteTimeUtc).Select(file => file.Name) : [];
    }
}
