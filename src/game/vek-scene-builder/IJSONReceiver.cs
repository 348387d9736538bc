namespace Fairlead.Game.SceneBuilder;

/// <summary>A part of a plan symbol or generated model that adapts itself to its node of the builder document.</summary>
public interface IJSONReceiver
{
    void OnReceiveJSON(JsonNode N, float worldScale);
}
