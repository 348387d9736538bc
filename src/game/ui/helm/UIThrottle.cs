namespace Fairlead.Game;

/// <summary>
/// One engine's lever. It is dragged, tapped or worked by keys, writes the engine's named value and follows other writers.
/// </summary>
public sealed class UIThrottle : Component
{
    private const float TapStep = 0.1f;
    private const float NeutralBand = 0.001f;
    private const int NeutralKey = 1;
    private const int KeyCount = 3;

    public LeverModel ThrottleModel = null!;
    public int ThrottleIdx;

    /// <summary>An arrow that points up; it is turned over for astern.</summary>
    public SceneObject ShowDirectionObject = null!;

    public SceneObject NeutralObject = null!;
    public UIKeyHelpLabel? KeyHint;

    /// <summary>Degrees of tilt per pixel of drag. Worked out again at each grab from the drawn lever, so that the grip stays under
    /// the finger: a drag from neutral to the end of the grip's travel is full throttle at every window size.</summary>
    public float DragSpeed = 0.3f;

    public float KeyboardSpeed = 0.05f;

    /// <summary>The tilt at full throttle.</summary>
    public float MaxWheelAngle = 60f;

    private BProp<float> _throttle = null!;
    private int _touchOwner;
    private float _dragStartY;
    private float _dragStartValue;
    private bool _moved;
    private string _keys = "";
    private BPropAnimator? _easeToNeutral;

    // -1 while the lever is mirrored for a look astern.
    private float _direction = 1f;

    // Twin levers change places for a look astern; a single one stays where it is.
    private bool _swapped;

    private bool IsReversed => _direction < 0f;

    private Rect ScreenArea => SceneObject.Require<WidgetRect>().ScreenArea;

    public void SetReverseActive(bool b, bool swapped)
    {
        if (b == IsReversed && swapped == _swapped)
        {
            return;
        }

        (_direction, _swapped) = (b ? -1f : 1f, swapped);
        if (IsLive)
        {
            Show(_throttle);
            PickKeys();
        }
    }

    protected override void OnEnable()
    {
        _throttle = BProp<float>.Use(BoatFloat.ThrottleKey(ThrottleIdx), Show);
        (_touchOwner, _moved) = (MultiTouchControl.GetNextOwnerId(), false);
        MultiTouchControl.onNotification += OnTouch;
        Preferences.onNotification += OnPreferences;
        KeyboardInput.AddSubscriber(OnKey);
        PickKeys();
    }

    protected override void OnDisable()
    {
        _throttle.DisconnectReceiver(Show);
        MultiTouchControl.onNotification -= OnTouch;
        Preferences.onNotification -= OnPreferences;
        KeyboardInput.RemoveSubscriber(OnKey);
    }

    private void Show(BProp<float> throttle)
    {
        var shown = throttle.value * _direction;
        ThrottleModel.Tilt(shown * MaxWheelAngle);
        NeutralObject.Active = shown == 0f;
        ShowDirectionObject.Active = shown != 0f;
        ShowDirectionObject.LocalEuler = new Vector3(0f, 0f, shown < 0f ? 180f : 0f);
    }

    private void OnTouch(MTouch touch)
    {
        switch (touch.phase)
        {
            case FingerPhase.Began when touch.BeganOn(SceneObject, ScreenArea):
                Grab(touch);
                break;
            case FingerPhase.Moved when touch.ownerId == _touchOwner && !touch.isDoubleTap:
                DragTo(touch.nowPosition.Y);
                break;
            case FingerPhase.Ended when _moved:
                _moved = touch.ownerId != _touchOwner;
                break;
            case FingerPhase.Ended when !touch.isDoubleTap && touch.BeganOn(SceneObject, ScreenArea):
                Tap(touch.nowPosition.Y > ScreenArea.Center.Y ? _direction : -_direction);
                break;
        }
    }

    private void Grab(MTouch touch)
    {
        if (touch.isDoubleTap)
        {
            EaseToNeutral();
            Signal.Fire("throttle-doubletap");
        }
        else if (touch.TryClaim(_touchOwner))
        {
            var reach = ThrottleModel.ReachOnScreen(MaxWheelAngle);
            DragSpeed = reach > 0f ? MaxWheelAngle / reach : DragSpeed;
            (_dragStartY, _dragStartValue, _moved) = (touch.beganPosition.Y, _throttle.value, false);
        }
    }

    private void DragTo(float screenY)
    {
        var value = Maths.Clamp(_dragStartValue + _direction * (screenY - _dragStartY) * DragSpeed / MaxWheelAngle, -1f, 1f);
        if (MathF.Abs(value - _throttle.value) > HelmInput.SmallestChange)
        {
            _throttle.value = value;
        }

        AnnounceMove();
        _moved = true;
    }

    /// <summary>Engages the gear at idle, or takes a step. A step that would end at idle or less returns to neutral.</summary>
    private void Tap(float sign)
    {
        if (Player.GetBoatFloat() is not { EngineIdleValue: var idle })
        {
            return;
        }

        var from = StepsFrom();
        if (MathF.Abs(from) < NeutralBand)
        {
            _throttle.value = sign * idle;
            return;
        }

        var stepped = Maths.Clamp(from + sign * TapStep, -1f, 1f);
        _throttle.value = MathF.Abs(stepped) > idle + NeutralBand ? stepped : 0f;
    }

    private void OnKey(KeyboardInput.Message message, string keyName)
    {
        var position = _keys.PositionOf(keyName);
        if (message == KeyboardInput.Message.KeyDown && position == NeutralKey)
        {
            EaseToNeutral();
        }
        else if (message is KeyboardInput.Message.KeyDown or KeyboardInput.Message.KeyHeld && position is >= 0 and < KeyCount)
        {
            // A tap moves the lever one step, as each repeat of a held key does. Steps that come back to neutral land on it exactly,
            // or the rounding left over would make the next step less than idle, which the engine takes for neutral.
            var stepped = Maths.Clamp(StepsFrom() + KeyboardSpeed * _direction * (position - NeutralKey), -1f, 1f);
            _throttle.value = MathF.Abs(stepped) < NeutralBand ? 0f : stepped;
            AnnounceMove();
        }
    }

    private void AnnounceMove()
    {
        if (!_moved)
        {
            Signal.Fire("throttle-move");
        }
    }

    private void EaseToNeutral() => (_easeToNeutral = new BPropAnimator(_throttle)).AnimateToValue(0f);

    // While the lever eases to neutral, a tap or a key's step counts from neutral, where the user has sent it: from the value on
    // the way it would leave the lever between notches, or below idle, where the engine takes it for neutral and the tap is lost.
    private float StepsFrom()
    {
        if (_easeToNeutral is not { IsRunning: true } ease)
        {
            return _throttle.value;
        }

        ease.Stop();
        return 0f;
    }

    private void OnPreferences(Preferences.Message message) => PickKeys();

    // The keys stay with the place on the screen when the levers swap.
    private void PickKeys()
    {
        var preference = ThrottleIdx == (_swapped ? 1 : 0) ? DefaultKeys.Throttle0 : DefaultKeys.Throttle1;
        _keys = DefaultKeys.Read(preference);
        KeyHint?.ShowKeysOf(preference);
    }
}
