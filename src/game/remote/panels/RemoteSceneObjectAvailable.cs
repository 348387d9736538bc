namespace Fairlead.Game;

/// <summary>Keeps its object active only on the side of the link where it makes sense.</summary>
public sealed class RemoteSceneObjectAvailable : RemoteLinkFollower
{
    private const float SecondLookSeconds = 1f;

    public bool WhenServer;
    public bool WhenClient;

    // Whatever shows it again, as a page that opens round it does, is answered for a second later.
    protected override void OnEnable() => StartRoutine(LookAgain());

    protected override void _enable() => SceneObject.Active = RemoteController.NetworkMode() switch
    {
        NetworkStream.Mode.client => WhenClient,
        NetworkStream.Mode.server => WhenServer,
        _ => false,
    };

    private IEnumerator<Wait> LookAgain()
    {
        yield return Wait.Seconds(SecondLookSeconds);
        _enable();
    }
}
