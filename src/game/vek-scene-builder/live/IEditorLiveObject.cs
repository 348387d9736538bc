namespace Fairlead.Game.SceneBuilder;

/// <summary>An object of the running scene that shows on the plan without being part of the document.</summary>
public interface IEditorLiveObject
{
    string GetKey();

    /// <summary>The object that the icon stands for and moves, if it exists at present.</summary>
    SceneObject? GetTransform();

    SceneObject GetScreenIconInstance();

    void EditorHasStarted()
    {
    }

    void EditorHasFinished()
    {
    }

    bool CanBeEdited();
}
