/*
 * The rudder is a shared value from -1 to 1, which drags, keys and the easing to centre all write;
 * Show is its receiver and turns the picture, so other writers move the wheel too. Touches and
 * keys are heard only while the wheel is enabled, but the rudder, camera and boat are followed
 * from creation to destruction. One sign, set when the camera turns, mirrors both the drawing and
 * the input, so the picture still goes with the finger.
 */
namespace Fairlead.Game;

/// <summary>
/// The steering wheel. It is turned by a drag about its hub or by keys, stays where it is left, and follows the autopilot.
/// </summary>
public sealed class UIWheel : Component
{
    public const string ReversePreference = "ReverseRuderActive";

    /// <summary>Degrees of the wheel at full rudder.</summary>
    public const float MaxWheelAngle = 170f;

    private const int CentreKey = 2;
    private const int KeyCount = 5;
    /// <summary>
    /// The key positions 0 to 4 give weights of -1, -0.5, none, 0.5 and 1; the middle one has its
    /// own rule.
    /// </summary>
    private const float WeightPerKeyPosition = 0.5f;
    private const float NearCentre = 0.05f;
    private const float KeyReleaseSeconds = 0.2f;

    public SceneObject ReverseInfo = null!;
    public SceneObject StallInfo = null!;

    /// <summary>The picture, which turns within this widget.</summary>
    public Drawing ImageObj = null!;

    /// <summary>The kinds of wheel that a boat's configuration chooses from.</summary>
    public Painter[] sprites = [];

    /// <summary>Degrees per pixel of drag.</summary>
    public float DragSpeed = 0.5f;

    public float KeyboardSpeed = 0.05f;

    private BProp<float> _rudder = null!;
    private int _touchOwner;
    private Vector2 _lastTouchPosition;
    private Routine? _spinning;

    // -1 while the wheel is mirrored for a look astern.
    private float _rotDir = 1f;

    public static bool ReverseRuderActive => Preferences.GetBool(ReversePreference, true);

    private Rect ScreenArea => SceneObject.Require<WidgetRect>().ScreenArea;

    /// <summary>Takes effect when the camera next turns.</summary>
    public static void SetReverseRuderActive(bool b) => Preferences.SetBool(ReversePreference, b);

    protected override void OnCreate()
    {
        _rudder = BProp<float>.Use(BoatFloat.RudderKey, Show);
        _touchOwner = MultiTouchControl.GetNextOwnerId();
        CameraControl.onNotification += OnCamera;
        BoatFloat.onNotification += OnBoat;
    }

    protected override void OnEnable()
    {
        MultiTouchControl.onNotification += OnTouch;
        KeyboardInput.AddSubscriber(OnKey);
    }

    protected override void OnDisable()
    {
        MultiTouchControl.onNotification -= OnTouch;
        KeyboardInput.RemoveSubscriber(OnKey);
    }

    protected override void OnDestroy()
    {
        _rudder.DisconnectReceiver(Show);
        CameraControl.onNotification -= OnCamera;
        BoatFloat.onNotification -= OnBoat;
    }

    /// <summary>
    /// Each key step restarts this wait, so the end is announced once no step has come for the
    /// whole time.
    /// </summary>
    private static IEnumerator<Wait> AnnounceKeyRelease()
    {
        yield return Wait.Seconds(KeyReleaseSeconds);
        Signal.Fire("wheel-tap-end");
    }

    /// <summary>
    /// A rudder of 0.5 gives -85 degrees, or 85 while mirrored.
    /// </summary>
    private void Show(BProp<float> rudder) =>
        ImageObj.SceneObject.LocalEuler = new Vector3(0f, 0f, -rudder.value * MaxWheelAngle * _rotDir);

    private void OnTouch(MTouch touch)
    {
        switch (touch.phase)
        {
            case FingerPhase.Began when touch.BeganOn(SceneObject, ScreenArea):
                Grab(touch);
                break;
            case FingerPhase.Moved when touch.ownerId == _touchOwner:
                DragTo(touch.nowPosition);
                break;
            case FingerPhase.Ended when touch.ownerId == _touchOwner:
                Signal.Fire("wheel-tap-end");
                break;
        }
    }

    private void Grab(MTouch touch)
    {
        if (touch.isDoubleTap)
        {
            // The touch is not claimed on this path, so that a drag does not work against the
            // easing.
            new BPropAnimator(_rudder).AnimateToValue(0f);
            Signal.Fire("wheel-doubletap");
        }
        else if (touch.TryClaim(_touchOwner))
        {
            _lastTouchPosition = touch.nowPosition;
            Signal.Fire("wheel-tap-begin");
        }
    }

    private void DragTo(Vector2 position)
    {
        var (move, hub) = (position - _lastTouchPosition, ScreenArea.Center);
        // Each move is measured from the one before, not from the grab, so turning back from full
        // rudder takes effect at once, however far the finger went past it.
        _lastTouchPosition = position;
        // Above the hub a move to the right is clockwise, below it one to the left; left of the
        // hub it is up, right of it down. Up and right of the hub, a move of (10, -10) counts 20
        // pixels, which at a DragSpeed of 0.5 adds 20 * 0.5 / 170, about 0.06 of rudder.
        var clockwisePixels = (position.Y < hub.Y ? -move.X : move.X) + (position.X < hub.X ? move.Y : -move.Y);
        var value = Maths.Clamp(_rudder.value + _rotDir * clockwisePixels * DragSpeed / MaxWheelAngle, -1f, 1f);
        if (MathF.Abs(value - _rudder.value) > HelmInput.SmallestChange)
        {
            _rudder.value = value;
        }
    }

    private void OnKey(KeyboardInput.Message message, string keyName)
    {
        var position = DefaultKeys.Read(DefaultKeys.Wheel).PositionOf(keyName);
        if (message == KeyboardInput.Message.KeyUp || position is < 0 or >= KeyCount)
        {
            return;
        }

        var weight = position == CentreKey ? WeightTowardsCentre() : _rotDir * (position - CentreKey) * WeightPerKeyPosition;
        _rudder.value = Maths.Clamp(_rudder.value + weight * KeyboardSpeed, -1f, 1f);
        // A running wait means that an earlier step's announcement is still open, so a held key
        // gives one begin and one end.
        if (_spinning is not { IsRunning: true })
        {
            Signal.Fire("wheel-tap-begin");
        }

        StopRoutine(_spinning);
        _spinning = StartRoutine(AnnounceKeyRelease());
    }

    /// <summary>
    /// Further out the pull is 1 plus the deflection: at 0.5 the weight is -1.5, and a
    /// KeyboardSpeed of 0.05 brings the rudder to 0.425. Near the centre only the deflection
    /// counts, so 0.04 goes to 0.038, where the full pull would overshoot to -0.012.
    /// </summary>
    private float WeightTowardsCentre() => -_rudder.value - (MathF.Abs(_rudder.value) <= NearCentre ? 0f : Maths.Sign(_rudder.value));

    private void OnCamera(CameraControl.CameraMessage message, CameraControl sender)
    {
        if (message.LooksAstern() is { } astern)
        {
            ReverseInfo.Active = astern && ReverseRuderActive;
            _rotDir = ReverseInfo.Active ? -1f : 1f;
            // The rudder itself has not changed, so the picture must be redrawn here for the new
            // sign.
            Show(_rudder);
        }
    }

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        switch (message)
        {
            case BoatFloat.BoatMessage.RuderStall or BoatFloat.BoatMessage.RuderFlow:
                StallInfo.Active = message == BoatFloat.BoatMessage.RuderStall;
                break;
            case BoatFloat.BoatMessage.Spawned:
                // A number with no picture in the list keeps the present one.
                ImageObj.Painter = sprites.ElementAtOrDefault(boat.GetBoatConfig().WheelUI) ?? ImageObj.Painter;
                StallInfo.Active = false;
                break;
        }
    }
}
