namespace Fairlead.Game;

/// <summary>Keeps its object active only on the side of the link where it makes sense.</summary>
public sealed class RemoteSceneObjectAvailable : RemoteLinkFollower
{
    public bool WhenServer;
    public bool WhenClient;

    protected override void _enable() => SceneObject.Active = RemoteController.NetworkMode() switch
    {
        NetworkStream.Mode.client => WhenClient,
        NetworkStream.Mode.server => WhenServer,
        _ => false,
    };
}
