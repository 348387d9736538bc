namespace Fairlead.Game.SceneBuilder;

/// <summary>Puts its object on the layer of generated models, and its direct children on its own.</summary>
public sealed class SyncLayer : Component
{
    public bool SyncToEditEngine = true;
    public bool SyncToAllChildren;

    protected override void OnStart()
    {
        if (SyncToEditEngine)
        {
            SceneObject.Layer = EditEngine.GetLayerForCreatedModels();
        }

        foreach (var child in SyncToAllChildren ? SceneObject.Children : [])
        {
            child.Layer = SceneObject.Layer;
        }
    }
}
