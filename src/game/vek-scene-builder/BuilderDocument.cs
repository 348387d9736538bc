namespace Fairlead.Game.SceneBuilder;

/// <summary>Walks the builder document: a root with "serial" and "objects", whose nodes may have "objects" of their own.</summary>
public static class BuilderDocument
{
    public const string Docks = "docks";
    public const string Misc = "misc";
    public const string Terrain = "terrain";

    private static readonly string[] Lengths = ["position", "points", "vertices", "elevation", "width", "Length"];

    /// <summary>The array of a node's children, which is made if it is absent.</summary>
    public static JsonNode ObjectsOf(JsonNode node)
    {
        if (!node["objects"].IsArray)
        {
            node["objects"] = JsonNode.NewArray();
        }

        return node["objects"];
    }

    /// <summary>The node and all within it, depth first.</summary>
    public static IEnumerable<JsonNode> Tree(JsonNode node) => node["objects"].Items.SelectMany(Tree).Prepend(node);

    public static JsonNode? Find(JsonNode root, int id) => Tree(root).FirstOrDefault(node => node["id"].AsInt == id);

    /// <summary>Takes this very node out of an array of nodes or out of any array nested in it.</summary>
    public static bool Remove(JsonNode node, JsonNode objects) =>
        objects.RemoveItem(node) || objects.Items.Any(child => Remove(node, child["objects"]));

    /// <summary>
    /// Makes a loaded document fit for editing: it has its array, and its serial lies above every id in use. An item that reaches outside
    /// the world stays in the document, so that the next save keeps it, but it is neither drawn nor built.
    /// </summary>
    public static void Prepare(JsonNode root)
    {
        ObjectsOf(root);
        foreach (var node in Tree(root).Where(node => !FitsInWorld(node)))
        {
            Log.Warning($"The plan's item {node["id"]} reaches outside the world and is left out.");
        }

        root["serial"] = Math.Max(root["serial"].AsInt, Tree(root).Max(node => node["id"].AsInt) + 1);
    }

    /// <summary>Whether every length of the node lies within the world. Its children are not looked at.</summary>
    public static bool FitsInWorld(JsonNode node) => Lengths.All(length => IsWithinWorld(node[length]));

    public static JsonNode PointsToJson(IEnumerable<Vector3> points) =>
        JsonNode.NewArray(points.Select(point => JsonNode.NewArray(point.X, point.Z)));

    public static JsonNode VerticesToJson(IEnumerable<Vector3> vertices) => JsonNode.NewArray(vertices.Select(vertex => (JsonNode)vertex));

    public static JsonNode IndicesToJson(IEnumerable<int> indices) => JsonNode.NewArray(indices.Select(index => (JsonNode)index));

    private static bool IsWithinWorld(JsonNode lengths) =>
        Math.Abs(lengths.AsDouble) < WorldTool.WorldRadiusUnits && lengths.Items.All(IsWithinWorld);
}
