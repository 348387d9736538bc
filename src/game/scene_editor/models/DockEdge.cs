namespace Fairlead.Game;

/// <summary>Moves a fitting of a generated dock from the centre line out to the edge on its +x side, however wide the dock is.</summary>
public sealed class DockEdge : Component, IJSONReceiver
{
    /// <summary>World units that it stays inside the edge.</summary>
    public float Inset;

    public void OnReceiveJSON(JsonNode N, float worldScale) =>
        SceneObject.LocalPosition = SceneObject.LocalPosition with { X = N["width"].AsFloat / worldScale / 2f - Inset };
}
