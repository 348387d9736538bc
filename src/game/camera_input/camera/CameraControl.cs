namespace Fairlead.Game;

/// <summary>The main camera, which tells the helm and others where it is and where it looks.</summary>
public sealed class CameraControl : Component
{
    public delegate void CameraNotification(CameraMessage message, CameraControl sender);

    public static event CameraNotification? onNotification;

    public enum CameraMessage
    {
        None,
        LookForward,
        LookBackward,
        ClampedObjectChanged,
        HeightChanged,
        PositionCHanged,
        FOVChanged,
        FOVChangedByUser,
        TouchBegin,
        TouchEnded,
        RotateBegin,
    }

    public void Notify(CameraMessage message) => onNotification?.Invoke(message, this);
}
