namespace Fairlead.Game;

/// <summary>Keeps a part of a plan symbol upright however its item is turned.</summary>
public sealed class EditorPoint_Unrotated : Component, IJSONReceiver
{
    public required SceneObject VisibleThing;

    private Quaternion _rot0;

    public void OnReceiveJSON(JsonNode N, float worldScale) => VisibleThing.Rotation = _rot0;

    // The item may be made inside one that is turned, so the world's rotation at this moment would not do.
    protected override void OnCreate() => _rot0 = VisibleThing.LocalRotation;
}
