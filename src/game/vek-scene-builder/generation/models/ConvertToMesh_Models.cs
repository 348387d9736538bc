namespace Fairlead.Game.SceneBuilder;

/// <summary>Builds the docks or the placed models of a document, one a frame. Each lies in an object named by its node's id.</summary>
internal sealed class ConvertToMesh_Models(ConvertToMeshConfig maincfg, float worldScale)
{
    private readonly int _layer = EditEngine.GetLayerForCreatedModels();

    /// <summary>Builds the listed top-level nodes of a group, and removes those that are gone. An empty list stands for all.</summary>
    public IEnumerator<Wait> _create(JsonNode a, SceneObject root, string group, int[] idList)
    {
        foreach (var model in idList.Length == 0 ? root.Children : [])
        {
            model.DestroyNow();
        }

        HashSet<int> ids = [.. idList];
        yield return Wait.For(_createObjects(a, root, group, ids));
        foreach (var id in ids)
        {
            root.Child($"{id}")?.DestroyNow();
        }
    }

    // Once the last listed id is done the set is empty, so the nodes after it are rebuilt too.
    private IEnumerator<Wait> _createObjects(JsonNode a, SceneObject root, string group, HashSet<int> ids)
    {
        foreach (var node in a.Items.Where(node => node["group"].Text == group && BuilderDocument.FitsInWorld(node)))
        {
            if (ids.Count == 0 || ids.Remove(node["id"].AsInt))
            {
                var holder = Place(node, root);
                yield return Wait.EndOfFrame;
                yield return Wait.For(_createObjects(node["objects"], holder, group, []));
            }
        }
    }

    private SceneObject Place(JsonNode node, SceneObject root)
    {
        var id = node["id"].AsInt;
        root.Child($"{id}")?.DestroyNow();
        var holder = World.Create($"{id}", root);
        holder.LocalPosition = node["position"].AsVector3;
        holder.LocalRotation = Quaternion.FromYaw(node["rotation"].AsFloat);

        Rng.Seed(id + node["seed"].AsInt);
        if (maincfg.GetFlexModelByKey(node["template"].Text) is { } kind)
        {
            Build(node, ConvertToMesh.InstantiateTemplate(kind.GetTemplate(), holder));
        }
        else
        {
            Log.Warning($"no template found for {node["template"]}");
        }

        return holder;
    }

    private void Build(JsonNode node, SceneObject instance)
    {
        (instance.Name, instance.Layer) = ($"{node["id"].AsInt}-", _layer);
        var model = instance.Require<IFlexModel>();
        model.build(node, instance, worldScale);
        if (model.putIntoWorldLayer())
        {
            instance.SetLayerOfTree(_layer);
        }

        instance.GetAllBelow<IJSONReceiver>().ForEach(receiver => receiver.OnReceiveJSON(node, worldScale));
    }
}
