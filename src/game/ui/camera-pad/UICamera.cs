/*
 * Turns touches on the pad, two keys and the camera's messages into changes of view, walking
 * position or drone location. OnTouch claims a press that begins inside the pad and follows it to
 * its end, where UICamBall.Active tells a drag from a tap. A drag works from the total offset
 * since the touch began, added to a position saved at its first step, so steps do not accumulate
 * errors. Gestures also set what the info button offers through DisplayInfoButton, and
 * InfoButtonTapped carries that out. The subscriptions made in OnCreate last until OnDestroy, so
 * handlers that need a live pad check IsLive themselves.
 */
namespace Fairlead.Game;

/// <summary>
/// The camera pad: a tap changes between helm and drone, a drag walks the deck or moves the drone. A button beside it briefly offers
/// what fits the last gesture: undo the zoom, hold the view's direction, or hold the drone where it is.
/// </summary>
public sealed partial class UICamera : Component, IRemoteConfigDatasource
{
    private const float FirstMovePixels = 1f;
    /// <summary>
    /// Compared with a squared length, so the signal needs a drag of a little over 14 pixels.
    /// </summary>
    private const float DragSignalPixelsSquared = 200f;
    private const float DragSignalBlockSeconds = 1f;
    private const float SharePerPixel = 0.01f;
    /// <summary>
    /// Negative, so dragging right lowers the angle: 150 pixels turn the drone by -60 degrees at a
    /// BallDragSpeed of 1.
    /// </summary>
    private const float DegreesPerPixel = -0.4f;
    private const float WidestDegrees = 60f;
    private const float PressedAlpha = 0.7f;

    public float BallDragSpeed = 1f;

    /// <summary>The drone's lowest height factor.</summary>
    public float MinHeight = 0.2f;

    /// <summary>The height factor rises by the square of this, which gives fine control near the water.</summary>
    public float HoverDistanceMax = 3f;

    public float SpeedWhenSlider = 4f;
    public float TimeOutWhenSlider = 4f;

    /// <summary>Shown exactly while a drag is under way.</summary>
    public SceneObject UICamBall = null!;

    /// <summary>The spot that rolls over the ball; its parent's rectangle is as far as it goes.</summary>
    public WidgetRect CamBallModel = null!;

    public Icon IconImage = null!;
    public IconShape? ImageHelm;
    public IconShape? ImageDrone;

    private int MyTouchOwner;
    /// <summary>
    /// Its height is not a height factor but the slider's share, converted at the first step of a
    /// drag.
    /// </summary>
    private HoverLocation dragStartHl;
    private Vector2 dragStartWalk;
    private bool lookForward = true;
    /// <summary>
    /// True from the begin signal to the end signal, so that each begin gets one end and a short
    /// drag sends neither.
    /// </summary>
    private bool _dragfire;
    /// <summary>
    /// Pixels a touch must move to count: FirstMovePixels until the drag starts, then 0 so that
    /// small steps count too.
    /// </summary>
    private float _threshold;

    private static bool IsOnDrone => CameraControl.GetHookedOnto() == CameraControl.HookType.drone;

    protected override void OnCreate()
    {
        MyTouchOwner = MultiTouchControl.GetNextOwnerId();
        InfoText.Active = UICamBall.Active = false;
        MultiTouchControl.onNotification += OnTouch;
        CameraControl.onNotification += OnCamera;
        BoatFloat.onNotification += OnBoat;
        KeyboardInput.AddSubscriber(OnKey);
    }

    /// <summary>
    /// Sets the icon once at the start; after that it changes only with a ClampedObjectChanged
    /// message.
    /// </summary>
    protected override void OnStart() => SetTarget();

    protected override void OnDestroy()
    {
        MultiTouchControl.onNotification -= OnTouch;
        CameraControl.onNotification -= OnCamera;
        BoatFloat.onNotification -= OnBoat;
        KeyboardInput.RemoveSubscriber(OnKey);
    }

    private static void SwitchView()
    {
        if (IsOnDrone)
        {
            CameraControl.EnterHelm();
        }
        else
        {
            CameraControl.HookOntoDroneAndLookAtPlayer();
        }
    }

    private static void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message == BoatFloat.BoatMessage.Spawned)
        {
            // Puts the walker at the active helm of the boat just spawned, without turning the
            // view.
            var helm = boat.GetBoatConfig().WalkingPoints[boat.GetActiveHelm().WalkingPoint];
            CameraControl.SetWalkingPosition(helm.XZ, resetViewAngle: false);
        }
    }

    private void SetTarget() => IconImage.Shape = IsOnDrone ? ImageDrone : ImageHelm;

    private void OnKey(KeyboardInput.Message message, string character)
    {
        if (message != KeyboardInput.Message.KeyDown || !IsLive)
        {
            return;
        }

        if (character == DefaultKeys.Read(DefaultKeys.CameraToggle) && CameraControl.GetHookedOnto() != CameraControl.HookType.none)
        {
            SwitchView();
        }
        else if (character == DefaultKeys.Read(DefaultKeys.CameraLock))
        {
            // Does whatever the info button currently offers, and nothing while its action is
            // none.
            InfoButtonTapped();
        }
    }

    private void OnCamera(CameraControl.CameraMessage message, CameraControl sender)
    {
        switch (message)
        {
            case CameraControl.CameraMessage.LookForward or CameraControl.CameraMessage.LookBackward:
                lookForward = message == CameraControl.CameraMessage.LookForward;
                break;
            case CameraControl.CameraMessage.ClampedObjectChanged:
                SetTarget();
                break;
            case CameraControl.CameraMessage.FOVChangedByUser when CameraControl.GetHookedOnto() != CameraControl.HookType.none:
                DisplayInfoButton(FovText(), ButAction.zoom, 0f);
                break;
            // While a hide is already pending, a touch that ends must not replace it: the half
            // second after a zoom reset would become two.
            case CameraControl.CameraMessage.TouchEnded when !_isHidingInfo:
                DisplayInfoButton(null, ButAction.none, InfoSeconds);
                break;
            case CameraControl.CameraMessage.RotateBegin when IsOnDrone:
                // An empty text still shows the button, with its icon alone. The end of the touch
                // replaces this pending change with a hide, so the offer appears only if the touch
                // lasts two seconds.
                DisplayInfoButton("", ButAction.pan, InfoSeconds);
                break;
        }
    }

    private void OnTouch(MTouch touch)
    {
        switch (touch.phase)
        {
            case FingerPhase.Began when IsLive && SceneObject.Require<WidgetRect>().ContainsScreenPoint(touch.beganPosition):
                Press(touch);
                break;
            case FingerPhase.Moved when touch.ownerId == MyTouchOwner && touch.HasMoved(_threshold):
                Drag(touch.nowPosition - touch.beganPosition);
                break;
            case FingerPhase.Ended when touch.ownerId == MyTouchOwner:
                Release();
                break;
            case FingerPhase.Canceled when touch.ownerId == MyTouchOwner:
                Cancel();
                break;
        }

        // A drag whose own end was never heard, as when the broadcast was off while the finger lifted, ends with any touch that ends.
        if (touch.phase is FingerPhase.Ended or FingerPhase.Canceled)
        {
            EndDrag();
        }
    }

    private void Press(MTouch touch)
    {
        // Only a successful claim resets the state. Hiding the ball marks the touch as a tap until
        // Drag shows it.
        if (touch.TryClaim(MyTouchOwner))
        {
            (_threshold, UICamBall.Active) = (FirstMovePixels, false);
            IconImage.Color = IconImage.Color.WithAlpha(PressedAlpha);
            Signal.Fire("camera-tap");
        }
    }

    private void Drag(Vector2 pixels)
    {
        // Must be read before the next line shows the ball, or no step would count as the first
        // and the start position would not be saved.
        var isFirstStep = !UICamBall.Active;
        (_threshold, UICamBall.Active) = (0f, true);
        if (IsOnDrone)
        {
            TouchMove_Drone(pixels * BallDragSpeed, isFirstStep);
        }
        else
        {
            TouchMove_Helm(pixels * BallDragSpeed, isFirstStep);
        }

        // Tests the raw offset, before BallDragSpeed: (10, 10) gives exactly 200 and stays silent,
        // (10, 11) gives 221 and fires.
        if (!_dragfire && pixels.LengthSquared() > DragSignalPixelsSquared)
        {
            _dragfire = true;
            Signal.Fire("camera-drag-begin", DragSignalBlockSeconds);
        }
    }

    /// <summary>
    /// Without a visible ball the touch never became a drag, so it counts as a tap and switches the
    /// view.
    /// </summary>
    private void Release()
    {
        IconImage.Color = IconImage.Color.WithAlpha(1f);
        if (UICamBall.Active)
        {
            UICamBall.Active = false;
            DisplayInfoButton(null, ButAction.none, InfoSeconds);
        }
        else
        {
            SwitchView();
        }
    }

    /// <summary>A touch that the system took away switches no view; a drag stays where it got to.</summary>
    private void Cancel()
    {
        IconImage.Color = IconImage.Color.WithAlpha(1f);
        UICamBall.Active = false;
    }

    private void EndDrag()
    {
        if (_dragfire)
        {
            _dragfire = false;
            Signal.Fire("camera-drag-end", DragSignalBlockSeconds);
        }
    }

    private void TouchMove_Helm(Vector2 pixels, bool isFirstStep)
    {
        if (isFirstStep)
        {
            dragStartWalk = CameraControl.WalkingPosition;
            DisplayInfoButton(null, ButAction.none, 0f);
        }

        // The sign flips when looking backward, so that the walk follows the finger on the screen.
        // From the middle, 100 pixels reach the edge at 1; a finger that went on to 150 must come
        // back past 100 before the walk moves again.
        var walk = Vector2.Clamp(dragStartWalk + pixels * (lookForward ? SharePerPixel : -SharePerPixel), -Vector2.One, Vector2.One);
        CameraControl.SetWalkingPosition(walk, resetViewAngle: false);
        RollBall(walk);
    }

    private void TouchMove_Drone(Vector2 pixels, bool isFirstStep)
    {
        if (isFirstStep)
        {
            var now = DroneControl.GetLocation();
            // The inverse of the height formula below, so that the drag starts where the drone is:
            // a height of 2.45 gives sqrt(2.25) / 3 = 0.5, which turns back into 0.2 + 1.5² =
            // 2.45. A height under MinHeight counts as 0, since the root of a negative number
            // would be NaN.
            dragStartHl = now with { height = MathF.Sqrt(MathF.Max(now.height - MinHeight, 0f)) / HoverDistanceMax };
            DroneControl.Unlock();
            DisplayInfoButton("", ButAction.drone, InfoSeconds);
        }

        var height = Maths.Clamp01(dragStartHl.height + pixels.Y * SharePerPixel);
        var angle = Maths.Clamp(dragStartHl.rotation + pixels.X * DegreesPerPixel, -WidestDegrees, WidestDegrees);
        // The first step only saves the start, unlocks the drone and rolls the ball; the location
        // is set from the second step on.
        if (!isFirstStep)
        {
            // With the default fields the height runs from 0.2 to 9.2. The distance behind stays
            // as it was when the drag began.
            DroneControl.SetLocation(MinHeight + MathF.Pow(height * HoverDistanceMax, 2f), dragStartHl.behind, angle);
        }

        // Negating the angle makes the ball follow the finger: -60 degrees puts it at the right
        // edge, and a height share of 0 at the bottom.
        RollBall(new Vector2(-angle / WidestDegrees, height * 2f - 1f));
        DroneControl.SetSpeed(SpeedWhenSlider, TimeOutWhenSlider);
    }

    /// <summary>Each part of the direction runs from -1 to 1.</summary>
    private void RollBall(Vector2 direction) => CamBallModel.AnchorMin = CamBallModel.AnchorMax = (direction + Vector2.One) / 2f;
}
