namespace Fairlead.Game;

// The button beside the pad.
public sealed partial class UICamera
{
    public const string LockDroneIcon = "lock-drone";
    public const string LockCamIcon = "lock-cam";

    private const float InfoSeconds = 2f;
    private const float ResetZoomSeconds = 0.5f;

    public SceneObject InfoText = null!;
    public Label InfoLabel = null!;

    private ButAction _butAction;
    private Routine? _pendingInfo;

    /// <summary>The click on the button itself ends a touch too, which must not keep it on the screen for longer.</summary>
    private bool _isHidingInfo;

    public enum ButAction
    {
        none,
        zoom,
        pan,
        drone,
    }

    public void InfoButtonTapped()
    {
        switch (_butAction)
        {
            case ButAction.zoom:
                CameraControl.Instance?.ResetCurrentFov();
                DisplayInfoButton(FovText(), ButAction.zoom, 0f);
                DisplayInfoButton(null, ButAction.none, ResetZoomSeconds);
                break;
            case ButAction.pan:
                CameraControl.Lock();
                DisplayInfoButton(null, ButAction.none, 0f);
                break;
            case ButAction.drone:
                DroneControl.Lock();
                DisplayInfoButton(null, ButAction.none, 0f);
                break;
        }
    }

    /// <summary>Shows the button after some seconds, or hides it for a null text, in place of whatever was still to happen to it.</summary>
    public void DisplayInfoButton(string? txt, ButAction action, float later)
    {
        if (SceneObject.IsActiveInWorld)
        {
            StopRoutine(_pendingInfo);
            _isHidingInfo = txt is null;
            _pendingInfo = StartRoutine(ChangeInfoButton(txt, action, later));
        }
    }

    private static string FovText() => $"{CameraControl.GetMain()?.FieldOfView:F0}°";

    private IEnumerator<Wait> ChangeInfoButton(string? text, ButAction action, float seconds)
    {
        if (seconds > 0f)
        {
            yield return Wait.Seconds(seconds);
        }

        _butAction = action;
        InfoText.Active = text is not null;
        InfoText.RequireBelow(LockCamIcon).Active = action == ButAction.pan;
        InfoText.RequireBelow(LockDroneIcon).Active = action == ButAction.drone;
        InfoLabel.Text = text ?? "";
    }
}
