namespace Fairlead.Game.SceneBuilder;

/// <summary>The top component of a model that shapes itself after a node of the builder document.</summary>
public interface IFlexModel
{
    void build(JsonNode N, SceneObject target, float worldScale);

    /// <summary>Whether all its parts go on the layer of generated models.</summary>
    bool putIntoWorldLayer();

    SceneObject GetTemplate();
}
