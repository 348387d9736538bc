namespace Fairlead.Game;

/// <summary>Lets a scene document lay a current with the members of the editor's flow item, in world units.</summary>
public sealed class SceneCurrent : Component, IJSONSerializer
{
    public void OnReceiveJson(JsonNode record, VEKScene scene) =>
        SceneObject.Require<WaterFlowController>().OnReceiveJSON(record, worldScale: 1f);

    public void OnRequestJson(JsonNode record)
    {
    }
}
