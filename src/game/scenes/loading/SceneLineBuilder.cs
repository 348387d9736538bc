namespace Fairlead.Game;

/// <summary>Ties the lines that a scene's document lists: those of its own boats, and those with which the player's boat starts.</summary>
internal sealed class SceneLineBuilder(VEKScene scene, GameScene root)
{
    /// <summary>Looks for the ends below the given object. True if the document has lines for the user, made or not.</summary>
    public bool BuildAll(SceneObject mounts)
    {
        var hasUserLines = false;
        foreach (var record in root.jsonData["Ropes"].Items.Where(record => SceneVariants.IsActiveInVariant(record, scene.Variant)))
        {
            try
            {
                _buildRope(record, mounts);
                hasUserLines |= record["Fixup"].AsInt == 0;
            }
            catch (Exception exception)
            {
                Log.Warning($"cannot build rope: {exception.Message}");
            }
        }

        return hasUserLines;
    }

    private static SceneObject? FindEnd(string name, SceneObject mounts)
    {
        var end = WorldTool.FindSceneObjectInChildren(mounts, name) ?? Player.GetPlayer()?.FindBelow(name);
        return end?.GetBelow<IisMountpoint>()?.GetActualMountpointWithinObject();
    }

    private void _buildRope(JsonNode record, SceneObject mounts)
    {
        var isUsers = record["Fixup"].AsInt <= 0;
        var isForReversedStart = record["BoatReversed"].AsInt > 0;
        if (isUsers && (scene.IsInSilentMode() || isForReversedStart != scene.useReverseBoat))
        {
            return;
        }

        var (a, b) = (FindEnd(record["A"].Text, mounts), FindEnd(record["B"].Text, mounts));
        if (a is null || b is null)
        {
            Log.Warning("cannot build rope: " + (a is null ? "A is null" : "B is null"));
            return;
        }

        var (owner, number) = isUsers ? (Rope.Owner.Player, Rope.GetNextLineIdx(0)) : (Rope.Owner.Scene, 0);
        Rope.Create(a, b, owner, null, record["Length"].AsFloat, restoreMode: true, null, number, root);
    }
}
