/*
 * Builds the floor by spawning the prototype once for each entry in Tiles, and describes its
 * children in the same form when JSON is requested. Positions, angles and scales are local to this
 * object, so the overall Scale stays apart from the tiles and their numbers survive a round trip.
 */
namespace Fairlead.Game;

/// <summary>A sea floor made of tiles that the scene document places.</summary>
public sealed class UnderWaterTerrain : Component, IJSONSerializer
{
    public required Template prototype;

    public void OnReceiveJson(JsonNode N, VEKScene scene)
    {
        foreach (var placement in N["Tiles"].Items)
        {
            var tile = prototype.Spawn(SceneObject);
            tile.LocalPosition = placement["p"].AsVector3;
            tile.LocalEuler = placement["r"].AsVector3;
            tile.LocalScale = placement["s"].AsVector3;
            tile.Active = true;
        }

        SceneObject.LocalScale = N["Scale"].AsVector3;
    }

    public void OnRequestJson(JsonNode N)
    {
        N["Scale"] = SceneObject.LocalScale;
        // Without a view below this object the entry is an empty string.
        N["Material"] = SceneObject.GetBelow<View>()?.Material.Name ?? "";
        N["Tiles"] = JsonNode.NewArray(SceneObject.Children.Select(Describe));
    }

    private static JsonNode Describe(SceneObject tile)
    {
        var placement = JsonNode.NewObject();
        placement["p"] = tile.LocalPosition;
        placement["r"] = tile.LocalEuler;
        placement["s"] = tile.LocalScale;
        return placement;
    }
}
