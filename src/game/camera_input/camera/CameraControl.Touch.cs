namespace Fairlead.Game;

// Drag to look and pinch to zoom, with whatever touches no control has claimed.
public sealed partial class CameraControl
{
    private const float DragStartPixelsSquared = 200f;
    private const float DragResponse = 5f;
    private const float DragReferenceFov = 66f;
    private const float SteepestPitch = 85f;
    private const float FovTolerance = 0.01f;
    private const float GyroHintSeconds = 3f;

    public bool OffsetDragIsActive = true;

    /// <summary>-1 turns the view the way the finger moves, 1 the other way.</summary>
    public float InverseDrag = -1f;

    /// <summary>Degrees for each pixel of drag, at the standard field of view.</summary>
    public float DragLookSpeed = 1f;

    /// <summary>Only drags that begin above this share of the screen's height turn the view; the helm lies below.</summary>
    public float TouchBorder = 0.5f;

    /// <summary>A second finger that lands within this many seconds of the first starts a pinch.</summary>
    public float PinchTime = 0.2f;

    /// <summary>Pixels between the pointer and the second finger that the Shift key stands in for.</summary>
    public float ShiftKeyPinchDistance = 1000f;

    /// <summary>Explain the next drag that offsets the gyroscope.</summary>
    public bool GyroDragInfo;

    private readonly MTouch?[] _pinchTouches = new MTouch?[2];
    private int MyTouchOwner;
    private bool _drag;
    private bool _isPinchMode;
    private float _startFov;
    private Vector3 _rotation0;
    private Vector2 _calibration0;
    private SceneObject? _savLookat;

    /// <summary>The view's heading during a touch, in degrees, not wrapped into one turn.</summary>
    private float _dragHeading;

    private void OnTouch(MTouch touch)
    {
        if (touch.ownerId > MTouch.Unclaimed && touch.ownerId != MyTouchOwner)
        {
            return;
        }

        switch (touch.phase)
        {
            case FingerPhase.Began when !_drag:
                BeginTouch(touch);
                break;
            case FingerPhase.Moved or FingerPhase.Stationary when _isPinchMode:
                Pinch(_pinchTouches[0]!, _pinchTouches[1]!);
                break;
            case FingerPhase.Moved or FingerPhase.Stationary:
                Drag(touch);
                break;
            case FingerPhase.Ended:
                EndTouch();
                break;
        }
    }

    private void BeginTouch(MTouch touch)
    {
        Notify(CameraMessage.TouchBegin);
        _isPinchMode = touch.fingerId == 1 && _pinchTouches[0]?.GetTimespan(touch) < PinchTime;
        if (touch.fingerId is 0 or 1)
        {
            _pinchTouches[touch.fingerId] = touch;
        }

        if (Keyboard.IsHeld(Key.LeftShift))
        {
            var above = touch.beganPosition + Vector2.UnitY * ShiftKeyPinchDistance;
            (_isPinchMode, _pinchTouches[0], _pinchTouches[1]) = (true, touch, new MTouch { beganPosition = above, nowPosition = above });
        }

        (_startFov, _rotation0, _calibration0) = (_camera.FieldOfView, SceneObject.Euler, _gyro.Calibration);
        _dragHeading = _rotation0.Y;
    }

    private void Pinch(MTouch first, MTouch second)
    {
        if (Keyboard.IsHeld(Key.LeftShift))
        {
            first.nowPosition.X = second.nowPosition.X;
        }

        var spread = Vector2.Distance(first.nowPosition, second.nowPosition) / Vector2.Distance(first.beganPosition, second.beganPosition);
        var wanted = _startFov / spread;
        if (float.IsNaN(wanted))
        {
            return;
        }

        _camera.FieldOfView = Maths.Clamp(wanted, fovMin, fovMax);
        if (MathF.Abs(wanted - _camera.FieldOfView) > FovTolerance)
        {
            // Starting afresh at the limit lets the opposite gesture act at once.
            first.beganIsNow();
            second.beganIsNow();
            _startFov = _camera.FieldOfView;
            return;
        }

        Notify(CameraMessage.FOVChanged);
        Notify(CameraMessage.FOVChangedByUser);
    }

    private void Drag(MTouch touch)
    {
        if (touch.HasMoved(0f))
        {
            touch.ownerId = MyTouchOwner;
        }

        if (touch.ownerId != MyTouchOwner || touch.beganPosition.Y <= TouchBorder * Display.Height)
        {
            return;
        }

        var pixels = (touch.nowPosition - touch.beganPosition) * InverseDrag;
        if (!_drag && pixels.LengthSquared() > DragStartPixelsSquared)
        {
            BeginDrag();
        }

        var degrees = pixels * DragLookSpeed * (_camera.FieldOfView / DragReferenceFov + 1f) / 2f;
        if (GyroActive)
        {
            OffsetGyro(degrees);
            return;
        }

        var pitch = Maths.Clamp(WorldTool.AngleCorrection(_rotation0.X) + degrees.Y, -SteepestPitch, SteepestPitch);
        FollowDrag(pitch, _rotation0.Y - degrees.X);
    }

    /// <summary>
    /// Turns the view part of the way to the angles that the drag asks for. The heading is counted on past a whole turn, so a drag
    /// that runs more than half a turn ahead of the view in one frame still turns it the way the finger goes, not the short way back.
    /// </summary>
    private void FollowDrag(float pitch, float heading)
    {
        var (view, share) = (SceneObject.Euler, ShareOfFrame(DragResponse));

        // Whatever else turned the view since the last frame (the boat under the helm, the glide before the drag starts) counts.
        _dragHeading += WorldTool.AngleCorrection(view.Y - _dragHeading);
        _dragHeading = Maths.Lerp(_dragHeading, heading, share);
        SceneObject.Rotation = Quaternion.FromEuler(Maths.Lerp(WorldTool.AngleCorrection(view.X), pitch, share), _dragHeading, 0f);
    }

    private void BeginDrag()
    {
        Signal.Fire("camera-rotate-begin");
        (_savLookat, lookAt, _drag) = (lookAt, null, true);
        Unlock();
        Notify(CameraMessage.RotateBegin);
    }

    private void OffsetGyro(Vector2 degrees)
    {
        _gyro.Offset(_calibration0 + new Vector2(-degrees.Y, degrees.X));
        if (GyroDragInfo)
        {
            GyroDragInfo = false;
            UIMessage.DisplayCentered("gyro.msg.offset", GyroHintSeconds);
        }
    }

    private void EndTouch()
    {
        (lookAt, _savLookat) = (_savLookat ?? lookAt, null);
        if (_drag)
        {
            Signal.Fire("camera-rotate-end");
            _drag = false;
            userWantedRotation = helmObject is null ? userWantedRotation : SceneObject.Euler;
        }

        if (_isPinchMode)
        {
            KeepFovForCarrier();
        }

        Notify(CameraMessage.TouchEnded);
    }

    /// <summary>A finger that lifts while a panel has suspended the broadcast is never heard to end.</summary>
    private void EndAbandonedDrag()
    {
        if (_drag && Fingers.All.IsEmpty)
        {
            EndTouch();
        }
    }
}
