using System.Globalization;

namespace Fairlead.Game;

/// <summary>
/// Shows the heading or the course over ground, and carries the autopilot. On a remote control it only shows what the game sends, and
/// forwards its buttons.
/// </summary>
public sealed partial class UICompass : Component, IRemoteConfigDatasource
{
    private const float BeepVolume = 0.5f;
    private const float FullCircle = 360f;
    private const float DegreesPerPoint = 22.5f;
    private const float MessageSeconds = 0.75f;
    private const float SetDisplaySeconds = 2f;
    private const string SetType = "SET";

    /// <summary>The yaw of a boat that heads north.</summary>
    private const float NorthYaw = 180f;

    private static readonly string[] Directions =
        ["N", "NNE", "NE", "ENE", "E", "ESE", "SE", "SSE", "S", "SSW", "SW", "WSW", "W", "WNW", "NW", "NNW"];

    /// <summary>Shows the course over ground in place of the heading.</summary>
    public bool COG;

    public Label degree = null!;
    public Label direction = null!;
    public Label type = null!;
    public Color SetColor;
    public Vector3 NorthDir = Vector3.Back;

    /// <summary>Seconds of game time between two readings.</summary>
    public float Interval = 0.5f;

    /// <summary>Smooths the position from which the course over ground is taken.</summary>
    public float PositionLerp = 0.5f;

    private BoatFloat? _boat;
    private BProp<string> _displayContent = null!;
    private BProp<float> _remoteButton = null!;
    private Color _origCol;
    private Vector3 _lastPos;
    private float _courseOverGround;
    private Routine? _setDisplay;

    /// <summary>The heading or course last read, in degrees from north.</summary>
    public float Bearing { get; private set; }

    private float Heading => _boat.Exists() ? WorldTool.AngleCorrectionAbs(_boat.SceneObject.Euler.Y - NorthYaw) : 0f;

    public static string PointOf(float bearing) => Directions[(int)(bearing / DegreesPerPoint + 0.5f) % Directions.Length];

    public void ToogleCOG()
    {
        if (RemoteController.ImTheRemote())
        {
            _remoteButton.value = 0f;
            return;
        }

        AudioManager.Instance?.PlayBeep(BeepVolume);
        COG = !COG;
        HelmInput.Acknowledge(COG ? "msg.compass.cog" : "msg.compass.hdg", MessageSeconds);
        ShowBearing();
    }

    protected override void OnCreate()
    {
        _origCol = degree.Color;
        _displayContent = BProp<string>.Use("AP_display");
        _remoteButton = BProp<float>.Use("AP_set");
        _autopilotActive = BProp<bool>.Use(AutopilotKey);
        _autopilotActive.ConnectReceiver(OnAutopilotSwitched, silent: true);
        BPropTransport.Register(_autopilotActive);
        BPropTransport.Register(_displayContent);
        BPropTransport.Register(_remoteButton, limit: FullCircle);
        BoatFloat.onNotification += OnBoat;
        RemoteController.onNotification += OnLink;
        VEKScene.onNotification += OnScene;
    }

    protected override void OnEnable() => StartRoutine(Tick());

    protected override void OnDestroy()
    {
        _autopilotActive.DisconnectReceiver(OnAutopilotSwitched);
        _displayContent.DisconnectReceiver(OnRemoteDisplay);
        _remoteButton.DisconnectReceiver(OnRemoteButton);
        BoatFloat.onNotification -= OnBoat;
        RemoteController.onNotification -= OnLink;
        VEKScene.onNotification -= OnScene;
    }

    private static string WholeDegrees(float bearing) => (Maths.RoundToInt(bearing) % 360).ToString(CultureInfo.InvariantCulture);

    private IEnumerator<Wait> Tick()
    {
        _lastPos = _boat.Exists() ? _boat.SceneObject.Position.Flat : default;
        while (true)
        {
            yield return Wait.Seconds(Interval);
            Log.Guard(TakeReading);
        }
    }

    private void TakeReading()
    {
        autopilot.Active = _autopilotActive.value && !autopilot.Active;
        if (!_boat.Exists() || RemoteController.ImTheRemote())
        {
            return;
        }

        var position = _boat.SceneObject.Position.Flat;
        _courseOverGround = WorldTool.AngleCorrectionAbs(WorldTool.AngleDir(NorthDir, (position - _lastPos).Normalized, Vector3.Up));
        _lastPos = Maths.Lerp(_lastPos, position, PositionLerp);
        ShowBearing();
        if (_autopilotActive.value)
        {
            Steer(_boat);
        }
    }

    private void ShowBearing()
    {
        Bearing = COG ? _courseOverGround : Heading;
        if (_setDisplay is not { IsRunning: true })
        {
            Show(WholeDegrees(Bearing), PointOf(Bearing), COG ? "COG" : "HDG");
        }
    }

    private IEnumerator<Wait> ShowHeldHeading()
    {
        Show(WholeDegrees(_heldHeading), "", SetType);
        yield return Wait.Seconds(SetDisplaySeconds);
        _setDisplay = null;
        ShowBearing();
    }

    /// <summary>Writes the display and, in the game, sends what has changed on it to a remote control.</summary>
    private void Show(string degrees, string point, string kind)
    {
        var isNewKind = kind != type.Text;
        if (!isNewKind && degrees == degree.Text && point == direction.Text)
        {
            return;
        }

        (degree.Text, direction.Text, type.Text) = (degrees, point, kind);
        degree.Color = type.Color = kind == SetType ? SetColor : _origCol;
        if (RemoteController.ImTheGame())
        {
            _displayContent.value = isNewKind ? $"{degrees}.{point}.{kind}" : $"{degrees}.{point}";
        }
    }

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message is BoatFloat.BoatMessage.Spawned or BoatFloat.BoatMessage.Teleported)
        {
            (_boat, _lastPos) = (boat, boat.SceneObject.Position.Flat);
            ToogleAutopilot(forceOff: true);
        }
    }

    // The boat centres her wheel as a new scene starts to load; the autopilot would steer it again for the old course until she is
    // placed in the new one.
    private void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? document)
    {
        if (message == VEKScene.Message.WillLoad && !scene.IsInSilentMode() && !RemoteController.ImTheRemote())
        {
            _wheelLerp.Stop();
            ToogleAutopilot(forceOff: true);
        }
    }

    private void OnLink(RemoteController.Message message)
    {
        if (message != RemoteController.Message.Connected)
        {
            return;
        }

        if (RemoteController.ImTheRemote())
        {
            _displayContent.ConnectReceiver(OnRemoteDisplay);
        }
        else
        {
            _remoteButton.ConnectReceiver(OnRemoteButton, silent: true);

            // Only changes are sent from now on, and a boat that lies still has none.
            _displayContent.value = $"{degree.Text}.{direction.Text}.{type.Text}";
        }
    }

    private void OnRemoteDisplay(BProp<string> content)
    {
        var parts = content.value.Split('.');
        if (parts.Length is not (2 or 3))
        {
            return;
        }

        Show(parts[0], parts[1], parts.Length == 3 ? parts[2] : type.Text);
        if (type.Text != SetType && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var bearing))
        {
            Bearing = bearing;
        }
    }

    private void OnRemoteButton(BProp<float> step)
    {
        if (step.value == 0f)
        {
            ToogleCOG();
        }
        else
        {
            ChangeHeading(step.value);
        }
    }
}
