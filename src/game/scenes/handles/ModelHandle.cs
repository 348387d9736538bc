namespace Fairlead.Game;

/// <summary>Sits in a model that the scene builder generates, and fills it with the template that suits the plan's item.</summary>
public abstract class ModelHandle : Component, IJSONReceiver
{
    private string _class = "";

    protected SceneObject? Model { get; private set; }

    public abstract void OnReceiveJSON(JsonNode N, float worldScale);

    /// <summary>Replaces the model, unless it is of this class already.</summary>
    protected SceneObject Show(string modelClass, Template template)
    {
        if (Model is null || modelClass != _class)
        {
            _class = modelClass;
            Model?.Destroy();
            Model = ConvertToMesh.InstantiateTemplate(template.Root, SceneObject);
        }

        return Model;
    }
}
