namespace Fairlead.Game;

/// <summary>Tells the game when the editor's screen takes over and when it leaves. Its object is active for just that time.</summary>
public sealed class SceneEditor : Component
{
    public CameraControl? MainCam;

    private bool _isActive;

    public delegate void Notification(Message msg);

    public static event Notification? onNotification;

    public enum Message
    {
        DidBecomeActive,
        WillGetInactive,
    }

    public static SceneEditor? Instance { get; private set; }

    protected override void OnCreate()
    {
        Instance = this;
        SceneObject.Active = false;
    }

    protected override void OnEnable()
    {
        _isActive = true;
        onNotification?.Invoke(Message.DidBecomeActive);
        MainCam?.SceneObject.SetParent(null);
        MainCam?.SetLookAt(null);
    }

    protected override void OnDisable()
    {
        if (_isActive)
        {
            onNotification?.Invoke(Message.WillGetInactive);
            _isActive = false;
        }
    }
}
