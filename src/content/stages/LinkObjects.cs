namespace Fairlead.Content;

/// <summary>The remote link, which both the game's and the remote control's stage carry.</summary>
internal static class LinkObjects
{
    public static SceneObject Build(RemoteController.RemoteMode role) => new SceneObject("Link").With(
        new SocketClient(),
        new SocketServer(),
        new NetworkStream(),
        new RemoteController { Mode = role },
        new BPropTransport(),
        new RemoteConfigLink { ParameterPrefix = "link." });
}
