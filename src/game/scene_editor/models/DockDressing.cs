namespace Fairlead.Game;

/// <summary>
/// Adds to a generated dock what must not be stretched with its segments: walls, floats, boulders and the corners between.
/// </summary>
public sealed class DockDressing : Component, IJSONReceiver
{
    /// <summary>Makes the draft from the corners of the deck's centre line and its width.</summary>
    public required Func<Vector3[], float, SceneObject> Make;

    public void OnReceiveJSON(JsonNode N, float worldScale)
    {
        var corners = SceneObject.Require<genericLine>().CornersOf(N, worldScale);
        if (corners.Distinct().Count() > 1)
        {
            World.Add(Make(corners, N["width"].AsFloat / worldScale), SceneObject);
        }
    }
}
