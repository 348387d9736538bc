/*
 * Spawns an object under the scene root for each record that fits the variant, and registers the
 * mount points found in it. BuildAll logs a record that fails and goes on with the next, while
 * Build, which also serves single objects added later, throws to its caller. Build places and
 * names the object before it hands out the record, so the receivers find it in position with its
 * mount points registered.
 */
namespace Fairlead.Game;

/// <summary>Builds a scene's objects from their records, names their mount points and hands each its record.</summary>
internal sealed class SceneObjectBuilder(VEKScene scene, GameScene root)
{
    private const float BatchSeconds = 0.08f;

    /// <summary>Keeps the flat tops of overlapping quays from flickering through each other.</summary>
    private const float StaticJitterUnits = 0.02f;

    /// <summary>Builds the records of the scene's variant, spread over frames so that the screen stays alive.</summary>
    public IEnumerator<Wait> BuildAll(JsonNode records)
    {
        // Already past at the first record, so a frame is let through right after it. From then
        // on, with records of 0.03 seconds each, the pause comes after the third, at 0.09 against
        // 0.08.
        var deadline = 0f;
        foreach (var record in records.Items.ToArray())
        {
            if (SceneVariants.IsActiveInVariant(record, scene.Variant))
            {
                BuildOrLog(record);
            }

            if (Clock.RealTimeNow > deadline)
            {
                yield return Wait.EndOfFrame;
                deadline = Clock.RealTimeNow + BatchSeconds;
            }
        }
    }

    public SceneObject Build(JsonNode record)
    {
        // The new id is written into the record itself, so a rebuild from the same record gives
        // the same names.
        if (record["Guid"] == null)
        {
            record["Guid"] = Numbers.MakeGUID(".");
        }

        var path = record["Template"].Text;
        var template = TemplateManager.GetTemplate(path) ?? throw new InvalidDataException($"There is no template \"{path}\".");
        // Both this check and the template's come before Spawn, so a record refused here leaves no
        // object behind.
        if (!WorldTool.IsInWorld(record["Position"].AsVector3))
        {
            throw new InvalidDataException($"The position {record["Position"]} lies outside the world.");
        }

        var built = template.Spawn(root.SceneObject);
        built.Active = true;
        Place(built, record);
        built.Name = $"{path}-{record["Guid"].Text}";
        _setupObject(built, record, 0);
        foreach (var receiver in built.GetAllBelow<IJSONSerializer>())
        {
            receiver.OnReceiveJson(record, scene);
        }

        return built;
    }

    private static void Place(SceneObject built, JsonNode record)
    {
        if (record.Has("Position"))
        {
            built.LocalPosition = record["Position"].AsVector3;
        }

        if (built.Get<MeshMerger>() is not null)
        {
            built.LocalPosition += Vector3.Up * Rng.Range(-StaticJitterUnits, StaticJitterUnits);
        }

        if (record.Has("Rotation"))
        {
            built.LocalEuler = record["Rotation"].AsVector3;
        }
    }

    private void BuildOrLog(JsonNode record)
    {
        try
        {
            Build(record);
        }
        catch (Exception exception)
        {
            Log.Info($"Cannot build id {record["Id"].Text}: {record["Template"].Text}");
            Log.Warning(exception.ToString());
        }
    }

    // Saved lines find their ends by these names, so the counting, repeats and all, is file format.
    private void _setupObject(SceneObject target, JsonNode record, int index)
    {
        if (target.Get<IisMountpoint>() is { } mount && mount.UseMountPoint())
        {
            var id = index <= 0 ? record["Guid"].Text : $"{record["Guid"].Text}.{index}";
            target.Name = $"{record["Template"].Text}-{id}";
            root.RegisterMountPoint(new MountPoint { Id = id, SceneObject = target, ModelName = target.Name });
        }

        // The count goes on from the parent's own index and includes children that are no mount
        // points: the built object's children get 1, 2, 3, and those of child 1 get 2, 3.
        // Reordering a template's children therefore changes the names that saved lines look for.
        foreach (var child in target.Children)
        {
            _setupObject(child, record, ++index);
        }
    }
}
