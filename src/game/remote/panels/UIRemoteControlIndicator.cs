/*
 * Is active only between the link's Connected and Disconnected notices. Each activation starts a
 * routine that looks at the last message every half second.
 */
namespace Fairlead.Game;

/// <summary>Shows that a remote control is connected, and flashes what it sends.</summary>
public sealed class UIRemoteControlIndicator : Component
{
    private const float FlashSeconds = 0.5f;

    public Label? InfoText;

    protected override void OnCreate()
    {
        SceneObject.Active = false;
        // Subscribed until destruction, since the object must hear Connected while it is inactive.
        RemoteController.onNotification += OnLink;
    }

    protected override void OnEnable() => StartRoutine(Flash());

    protected override void OnDestroy() => RemoteController.onNotification -= OnLink;

    private void OnLink(RemoteController.Message message) => SceneObject.Active = message == RemoteController.Message.Connected;

    private IEnumerator<Wait> Flash()
    {
        for (var shown = BPropTransport.LastMessage; ;)
        {
            // A new message shows for one round; at the next it equals shown and is blanked.
            InfoText?.Text = BPropTransport.LastMessage == shown ? "" : BPropTransport.LastMessage ?? "";
            shown = BPropTransport.LastMessage;
            yield return Wait.RealSeconds(FlashSeconds);
        }
    }
}
