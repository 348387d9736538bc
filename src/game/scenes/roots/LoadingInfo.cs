/*
 * Offers one static Show for the text line, which scene loading and request errors also drive
 * through events. Without a living instance, Show only writes to the log. The subscriptions are to
 * static events and last until OnDestroy.
 */
namespace Fairlead.Game;

/// <summary>The line of text that says what is being loaded.</summary>
public sealed class LoadingInfo : Component
{
    private Label? _label;

    public static LoadingInfo? Instance { get; private set; }

    /// <summary>Shows a text, or hides the line for an empty one.</summary>
    public static void Show(string text, float autoHideSeconds = 0f)
    {
        Log.Info($"LoadingInfo: {text}");
        if (!Instance.Exists())
        {
            return;
        }

        Instance.SceneObject.Active = text.Length > 0;
        Instance._label?.Text = text;
        // Drops a hide still pending from an earlier text: after a text with 5 seconds, another
        // shown at 3 seconds is not blanked at 5.
        Instance.CancelCalls();
        if (autoHideSeconds > 0f)
        {
            Instance.CallLater(Hide, autoHideSeconds);
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        _label = SceneObject.GetBelow<Label>();
        // Hide goes through Show, which needs Instance and _label, so both are set first.
        Hide();
        VEKScene.onNotification += OnScene;
        NetRequest.onNotification += OnRequest;
    }

    protected override void OnDestroy()
    {
        VEKScene.onNotification -= OnScene;
        NetRequest.onNotification -= OnRequest;
    }

    private static void Hide() => Show("");

    private void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? payload)
    {
        if (message == VEKScene.Message.WillLoad)
        {
            Show(Localization.StringForKey("ui.msg.loading"));
        }
        else if (message == VEKScene.Message.HasLoaded)
        {
            Hide();
        }
    }

    private void OnRequest(NetRequest.Message message, int pendingCount, string? description)
    {
        // After an error the loading text would otherwise stay, as HasLoaded may not follow.
        if (message == NetRequest.Message.ErrorDisplay)
        {
            Hide();
        }
    }
}
