namespace Fairlead.Game;

/// <summary>Two buttons that run a thruster to port or starboard for as long as they, or their keys, are held.</summary>
public sealed class UIThruster : Component
{
    /// <summary>-1 for port, 0 for off, 1 for starboard.</summary>
    public const string ActiveKey = "BowThruster";

    private const int Port = -1;
    private const int Off = 0;
    private const int Starboard = 1;
    private const float KeyReleaseSeconds = 0.2f;

    public BoatThrusterType type = BoatThrusterType.Bow;

    /// <summary>Holds both buttons, and is mirrored for a look astern.</summary>
    public WidgetRect PanelTransform = null!;

    public Visual ButtonPort = null!;
    public Visual ButtonStarboard = null!;

    /// <summary>The opacity of a button at rest.</summary>
    public float LowLightAlpha = 0.8f;

    private static bool? _reverseThrusterActive;

    private BProp<int> _active = null!;
    private int _touchOwner;
    private int _side;
    private bool _reversed;
    private bool _isEngineOn;
    private Routine? _keyRelease;

    /// <summary>Until it is set, it goes with the levers' setting.</summary>
    public static bool ReverseThrusterActive => _reverseThrusterActive ?? UIThrottleGroup.ReverseThrottleActive;

    private Rect ScreenArea => SceneObject.Require<WidgetRect>().ScreenArea;

    /// <summary>Takes effect when the camera next turns.</summary>
    public static void SetReverseThrusterActive(bool b) => _reverseThrusterActive = b;

    protected override void OnCreate()
    {
        _touchOwner = MultiTouchControl.GetNextOwnerId();
        _active = BProp<int>.Use(ActiveKey);
        _active.ConnectReceiver(OnValue);
        ShowSide();
        BoatFloat.onNotification += OnBoat;
        CameraControl.onNotification += OnCamera;
    }

    protected override void OnEnable()
    {
        MultiTouchControl.onNotification += OnTouch;
        KeyboardInput.AddSubscriber(OnKey);
    }

    // Once hidden it would never hear of the release.
    protected override void OnDisable()
    {
        MultiTouchControl.onNotification -= OnTouch;
        KeyboardInput.RemoveSubscriber(OnKey);
        Run(Off);
    }

    protected override void OnDestroy()
    {
        _active.DisconnectReceiver(OnValue);
        BoatFloat.onNotification -= OnBoat;
        CameraControl.onNotification -= OnCamera;
    }

    private void Run(int side)
    {
        if (side == _side)
        {
            return;
        }

        _side = side;
        ShowSide();

        // The boat counts a push to port as positive.
        Player.GetBoatFloat()?.SetThrusterActive(type, side != Off, -side);
        _active.value = side;
    }

    private void ShowSide()
    {
        ButtonPort.Color = Color.White.WithAlpha(_side == Port ? 1f : LowLightAlpha);
        ButtonStarboard.Color = Color.White.WithAlpha(_side == Starboard ? 1f : LowLightAlpha);
    }

    // Port wins while both are asked for.
    private void OnValue(BProp<int> value) => Run(_side == Port && value.value != Off ? Port : Math.Sign(value.value));

    private int SideOfButton(bool isLeft) => isLeft != _reversed ? Port : Starboard;

    private void OnTouch(MTouch touch)
    {
        if (touch.phase == FingerPhase.Began && touch.BeganOn(SceneObject, ScreenArea) && touch.TryClaim(_touchOwner))
        {
            StopRoutine(_keyRelease);
            Run(SideOfButton(isLeft: touch.beganPosition.X < ScreenArea.Center.X));
            Signal.Fire("thruster-started");
        }
        else if (touch.phase == FingerPhase.Ended && touch.ownerId == _touchOwner)
        {
            Run(Off);
        }
    }

    private void OnKey(KeyboardInput.Message message, string keyName)
    {
        var position = DefaultKeys.Read(DefaultKeys.Thruster).PositionOf(keyName);
        if (message == KeyboardInput.Message.KeyUp || position is not (0 or 1))
        {
            return;
        }

        var side = SideOfButton(isLeft: position == 0);
        if (_side != -side)
        {
            Run(side);
            StopRoutine(_keyRelease);
            _keyRelease = StartRoutine(ReleaseUnlessRepeated());
        }
    }

    // A held key repeats a little later than this wait ends, and is given its frame so that the thruster does not stutter.
    private IEnumerator<Wait> ReleaseUnlessRepeated()
    {
        yield return Wait.RealSeconds(KeyReleaseSeconds);
        yield return Wait.Frame;
        Run(Off);
    }

    private void OnCamera(CameraControl.CameraMessage message, CameraControl sender)
    {
        if (message.LooksAstern() is { } astern)
        {
            _reversed = astern && ReverseThrusterActive;
            PanelTransform.SceneObject.LocalScale = new Vector3(_reversed ? -1f : 1f, 1f, 1f);
        }
    }

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        switch (message)
        {
            case BoatFloat.BoatMessage.EngineOn or BoatFloat.BoatMessage.EngineOff:
                _isEngineOn = message == BoatFloat.BoatMessage.EngineOn;
                SceneObject.Active = _isEngineOn && boat.hasThrusters();
                break;
            case BoatFloat.BoatMessage.Spawned or BoatFloat.BoatMessage.Teleported:
                SceneObject.Active = _isEngineOn && boat.hasThrusters();
                break;
        }
    }
}
