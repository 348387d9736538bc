namespace Fairlead.Game;

/// <summary>One feeler of a boat that avoids collisions, in the boat's frame. A mirrored one has a twin on the other side.</summary>
public readonly record struct ScanRay(Vector3 origin, Vector3 direction, bool mirror)
{
    private static readonly Vector3 AcrossTheKeel = new(-1f, 1f, 1f);

    public ScanRay Twin => new(origin * AcrossTheKeel, direction * AcrossTheKeel, mirror: false);

    public static ScanRay FromJson(JsonNode node) => new(node["Origin"].AsVector3, node["Direction"].AsVector3, node["Mirror"].AsInt > 0);

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        (node["Origin"], node["Direction"], node["Mirror"]) = (origin, direction, mirror ? 1 : 0);
        return node;
    }
}
