using System.Text;

namespace Fairlead.LocalService;

/// <summary>The built-in things. Where a reply ships with the game, the service gives that very reply.</summary>
internal static class ShippedData
{
    /// <summary>Stands as the owner in the "File" of a built-in scene that was made in the scene editor.</summary>
    public const string Owner = "fairlead";

    public static byte[]? Body(string module, string endpoint) => Assets.ReadBytes("Cache/" + $"{module}-{endpoint}".Replace('/', '.'));

    public static JsonNode? Payload(string module, string endpoint) => Parse(Body(module, endpoint))?["payload"];

    public static byte[]? Configuration(string name) => Assets.ReadBytes($"Config/{name}");

    public static IReadOnlyList<JsonNode> SceneRecords() => Payload("scene/many", "")?.Items ?? [];

    public static JsonNode? Scene(string guid) => Parse(Configuration($"Scene/{guid}")) ?? Payload("scene/one", guid);

    public static JsonNode? Harbour(string id) => Payload("harbour/one", id) ?? Parse(Configuration($"Harbour/{id}"));

    public static JsonNode? BuilderFile(string name) => Parse(Configuration($"Builder/{name}"));

    public static JsonNode ModelNames() => Payload("nn/many", "") ?? JsonNode.NewArray();

    public static JsonNode? Model(string name) => Parse(Configuration($"AI/{name}.nn")) ?? Payload("nn/one", name);

    private static JsonNode? Parse(byte[]? body) => body is null ? null : JsonNode.TryParse(Encoding.UTF8.GetString(body));
}
