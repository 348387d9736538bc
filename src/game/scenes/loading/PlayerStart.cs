namespace Fairlead.Game;

/// <summary>Puts the player's boat, and the drone above it, where the scene starts.</summary>
internal static class PlayerStart
{
    private const float DefaultHeightUnits = 2f;

    /// <summary>A start saved farther from the water than this is taken for a mishap.</summary>
    private const float MaxHeightUnits = 20f;

    private const float DroneDistanceUnits = 50f;

    public static void Place(VEKScene scene, SceneObject root)
    {
        if (Player.GetPlayer() is not { } boat)
        {
            return;
        }

        LoadingInfo.Show("building player");
        if (ChooseEntry(scene) is { IsObject: true } entry)
        {
            _buildByName(boat, entry, scene, root);
        }

        World.Find("Drone")?.Position = boat.Position + DroneDistanceUnits * (0.5f * Vector3.Up + boat.Right + 0.5f * boat.Forward);
        if (scene.useReverseBoat)
        {
            boat.Position += boat.Forward * Player.GetBoatFloat()!.GetBoatConfig().ReverseOffset;
            boat.Turn(0f, 180f, 0f);
        }

        LoadingInfo.Show("scene has loaded");
    }

    /// <summary>
    /// The start for the boat's class, or else the scene's own; the second position, when it is asked for, in place of either. A missing
    /// second position leaves the boat where it is.
    /// </summary>
    private static JsonNode ChooseEntry(VEKScene scene)
    {
        var document = scene.Data;
        if (!document.Has("Player") && !document.Has("PlayerVariants"))
        {
            document["Player"]["Position"] = Vector3.Up * DefaultHeightUnits;
        }

        if (scene.startAtPos2)
        {
            return document["Player-Pos2"];
        }

        var usual = document["PlayerVariants"].Items.FirstOrDefault(entry => SceneVariants.IsActiveInVariant(entry, scene.Variant))
            ?? document["Player"];
        return usual.IsObject ? usual : JsonNode.NewObject();
    }

    private static void _buildByName(SceneObject boat, JsonNode entry, VEKScene scene, SceneObject root)
    {
        var position = entry["Position"].AsVector3;
        boat.SetPose(
            root.PointToWorld(MathF.Abs(position.Y) > MaxHeightUnits || !WorldTool.IsInWorld(position) ? Vector3.Zero : position),
            root.Rotation * Quaternion.FromEuler(entry["Rotation"].AsVector3));

        var side = scene.useReverseBoat ? "Reversed" : "Normal";
        if (entry["Fenders"].Has(side))
        {
            entry["Fenders"] = entry["Fenders"][side];
        }

        boat.Get<IJSONSerializer>()?.OnReceiveJson(entry, scene);
    }
}
