/*
 * Builds a model's node in layers, where later ones overwrite earlier ones: the members of
 * InitJSON, then this entry's values, then what is kept from a node being copied.
 */
namespace Fairlead.Game.SceneBuilder;

/// <summary>An entry whose nodes name the template of a model.</summary>
public abstract class EditorObject_Model(string group) : EditorObject(group)
{
    private static readonly string[] KeptInSwap = ["template", "rotation", "points", "objects"];

    public string Template { get; set; } = "unknown-model";

    public Material? EditScreenMaterial { get; set; }

    public override string GetTemplateName() => Template;

    public override string GetKey() => Group + "." + Template;

    public override void Reset(JsonNode N) => N["elevation"] = Elevation;

    public override string GetLabel() => Template;

    public override Material? GetMaterial() => EditScreenMaterial;

    public override JsonNode CreateNew(Vector3 position, JsonNode? copyFrom)
    {
        var node = string.IsNullOrWhiteSpace(InitJSON) ? JsonNode.NewObject() : JsonNode.Parse(InitJSON);
        node["group"] = Group;
        node["template"] = Template;
        node["position"] = position;
        // A line along x, centred on the node's origin; at a camera size of 100 its ends are at
        // -20 and 20.
        node["points"] = BuilderDocument.PointsToJson([new(-NewItemRadius, 0f, 0f), new(NewItemRadius, 0f, 0f)]);
        // Must come last so that the copied values win: the node keeps the old template under this
        // entry's group, but takes the position passed in.
        foreach (var (name, value) in copyFrom?.Members.Where(member => KeptInSwap.Contains(member.Key)) ?? [])
        {
            node[name] = value;
        }

        return node;
    }
}
