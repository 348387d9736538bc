namespace Fairlead.Game;

/// <summary>The user's choice of standard view: from the drone (Static) or from the helm (VR).</summary>
public sealed class PresentationMode : Component
{
    private const string Preference = "presentation.mode";
    private const string StoredVR = "vr";
    private const string StoredStatic = "static";
    private const float StartSeconds = 1f;
    private const float MessageSeconds = 3.5f;

    /// <summary>The modes that have been left with a message.</summary>
    private readonly HashSet<ViewMode> _hasShown = [];

    private ViewMode _mode;

    public delegate void Notification(ViewMode mode);

    public static event Notification? onNotification;

    public enum ViewMode
    {
        None,
        Static,
        VR,
    }

    public static PresentationMode? Instance { get; private set; }

    public ViewMode GetMode() => _mode;

    /// <summary>A silent change shows no message and is not stored.</summary>
    public void SetMode(ViewMode mode, bool silent)
    {
        if (mode == _mode)
        {
            return;
        }

        if (!silent && _mode != ViewMode.None && _hasShown.Add(_mode))
        {
            var key = mode == ViewMode.VR ? "system.msg.presentationmode.vr" : "system.msg.presentationmode.static";
            UIMessage.DisplayCentered(key, MessageSeconds);
        }

        _mode = mode;
        Log.Info($"Presentation Mode: {mode}");
        onNotification?.Invoke(mode);
        if (!silent)
        {
            Preferences.SetString(Preference, mode == ViewMode.VR ? StoredVR : StoredStatic);
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        VEKScene.onNotification += OnScene;
    }

    protected override void OnStart() => CallLater(TakeStoredMode, StartSeconds);

    protected override void OnDestroy() => VEKScene.onNotification -= OnScene;

    // A scene can be ready within the first second, and the first setting must not upset the view that it opens with.
    private void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? payload)
    {
        if (message == VEKScene.Message.WillLoad)
        {
            TakeStoredMode();
        }
    }

    private void TakeStoredMode()
    {
        if (_mode == ViewMode.None)
        {
            SetMode(Preferences.GetString(Preference, StoredStatic) == StoredVR ? ViewMode.VR : ViewMode.Static, silent: false);
        }
    }
}
