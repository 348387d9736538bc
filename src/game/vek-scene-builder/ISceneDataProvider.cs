namespace Fairlead.Game.SceneBuilder;

public delegate void SDPCallback(JsonNode N);

/// <summary>Where the builder's document comes from and goes to.</summary>
public interface ISceneDataProvider
{
    EditorConfig? GetEditorSetup();

    void Load(SDPCallback done);

    /// <summary>Whether the document that was last loaded no longer belongs to the current scene.</summary>
    bool HasContentChanged();

    /// <summary>Returns whether a store was started.</summary>
    bool Save(JsonNode N);
}
