using System.Reflection;

namespace Fairlead.Host;

/// <summary>Built-in things by path: those made by code, each on first use, and the files shipped in "data".</summary>
public static class Assets
{
    private static readonly string[] FileEndings = ["", ".json", ".txt", ".png", ".jpg", ".wav"];
    private static readonly Dictionary<string, Func<object>> Makers = [];
    private static readonly Dictionary<string, object> Loaded = [];

    public static string Folder { get; set; } = Path.Join(AppContext.BaseDirectory, "data");

    /// <summary>The paths of all assets that are made by code.</summary>
    public static IReadOnlyCollection<string> Paths => Makers.Keys;

    public static void Register(string path, Func<object> make)
    {
        Makers[path] = make;
        Loaded.Remove(path);
    }

    /// <summary>Registers every method marked as an asset or asset set.</summary>
    public static void RegisterAll(Assembly content)
    {
        const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in content.GetTypes().SelectMany(type => type.GetMethods(Static)))
        {
            foreach (var asset in method.GetCustomAttributes<AssetAttribute>())
            {
                Register(asset.Path, method.CreateDelegate<Func<object>>());
            }

            if (method.IsDefined(typeof(AssetSetAttribute)))
            {
                method.CreateDelegate<Action>()();
            }
        }
    }

    public static bool Contains(string path) => Makers.ContainsKey(path);

    /// <summary>The shared asset at a path, or null if there is none of that type.</summary>
    public static T? Load<T>(string path)
        where T : class
    {
        if (!Loaded.TryGetValue(path, out var asset) && Makers.TryGetValue(path, out var make))
        {
            asset = make();
            asset = asset is SceneObject draft ? new Template(draft) : asset;
            Loaded[path] = asset;
        }

        return asset as T;
    }

    public static T Require<T>(string path)
        where T : class => Load<T>(path) ?? throw new InvalidOperationException($"There is no {typeof(T).Name} at \"{path}\".");

    /// <summary>A shipped file's text, by its path without the ending; null if there is none.</summary>
    public static string? ReadText(string path) => FindFile(path) is { } file ? File.ReadAllText(file) : null;

    public static byte[]? ReadBytes(string path) => FindFile(path) is { } file ? File.ReadAllBytes(file) : null;

    /// <summary>Builds a tree anew instead of sharing its template.</summary>
    internal static SceneObject? BuildDraft(string path) => Makers.GetValueOrDefault(path)?.Invoke() as SceneObject;

    private static string? FindFile(string path) =>
        SafePath.Combine(Folder, path) is { } stem ? FileEndings.Select(ending => stem + ending).FirstOrDefault(File.Exists) : null;
}
