namespace Fairlead.Game.SceneBuilder;

/// <summary>Makes and destroys the plan icons of live objects. An object has one icon, however often it is registered.</summary>
public sealed class LiveObjectsManager(SceneObject target)
{
    private readonly List<ELO> _elos = [];

    public void RegisterLiveObject(IEditorLiveObject elo)
    {
        if (_elos.Exists(record => record.elo == elo) || elo.GetTransform() is not { } original)
        {
            return;
        }

        var icon = elo.GetScreenIconInstance();
        icon.SetParent(target, keepWorldPose: false);
        icon.SetPose(original.Position, original.Rotation);
        _elos.Add(new ELO(elo, original, icon));
        icon.GetOrAdd<EditorLive>().Connect(_elos[^1]);
    }

    public void UnregisterLiveObject(IEditorLiveObject elo)
    {
        if (_elos.Find(record => record.elo == elo) is not { } registered)
        {
            return;
        }

        _elos.Remove(registered);
        if (registered.IconInstance.Exists())
        {
            if (Selection.Instance.First == registered.IconInstance.Get<ISelectableItem>())
            {
                Selection.Instance.Clear();
            }

            registered.IconInstance.Destroy();
        }
    }

    /// <summary>A live object, its own object in the scene, and its icon.</summary>
    public sealed record ELO(IEditorLiveObject elo, SceneObject onScreenTransform, SceneObject IconInstance);
}
