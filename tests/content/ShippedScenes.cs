/*
 * Reads the shipped records, scenes and harbours from the assets for the tests; the records are
 * read once and shared, the rest at each call, and a missing asset throws with its path.
 */
namespace Fairlead.Tests;

/// <summary>The catalogue and the documents that ship with the game.</summary>
internal static class ShippedScenes
{
    public static IReadOnlyList<JsonNode> Records { get; } = Read("Cache/scene.many-")["payload"].Items;

    public static IEnumerable<string> Ids => Records.Select(record => record["Guid"].Text);

    public static JsonNode Document(string id) => Read($"Config/Scene/{id}");

    public static JsonNode Harbour(string id) => Read($"Cache/harbour.one-{id}")["payload"];

    private static JsonNode Read(string path) => JsonNode.Parse(Assets.ReadText(path) ?? throw new FileNotFoundException(path));
}
