namespace Fairlead.Game;

/// <summary>On the game's device: takes the remote helm's values, and tells it of the boat's shape and of what happens.</summary>
public sealed class PlayerRemoteControl_Receiver : Component
{
    private const float GreetingSeconds = 1f;

    private BProp<JsonNode> _messengerOut = null!;
    private BoatFloat? _boatfloat;

    protected override void OnCreate()
    {
        _messengerOut = BProp<JsonNode>.Use(PlayerRemoteControl_Conduit.MessengerKey);
        BPropTransport.Register(_messengerOut);
        NetworkStream.onNotification += OnStream;
        RemoteController.onNotification += OnLink;
        BoatFloat.onNotification += OnBoat;
        CameraControl.onNotification += OnCamera;
        AppControl.onNotification += OnApp;
    }

    protected override void OnDestroy()
    {
        NetworkStream.onNotification -= OnStream;
        RemoteController.onNotification -= OnLink;
        BoatFloat.onNotification -= OnBoat;
        CameraControl.onNotification -= OnCamera;
        AppControl.onNotification -= OnApp;
    }

    private static JsonNode News(string type, Enum notification)
    {
        var message = JsonNode.NewObject();
        message["Msg"]["Type"] = type;
        message["Msg"]["Noti"] = notification.ToString();
        return message;
    }

    // A remote control that goes with a thruster button down never reports the release.
    private static void OnLink(RemoteController.Message message)
    {
        if (message == RemoteController.Message.Disconnected)
        {
            BProp<int>.Use(UIThruster.ActiveKey).value = 0;
        }
    }

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message != BoatFloat.BoatMessage.Spawned)
        {
            _sendMessage("BoatFloat", message);
            return;
        }

        _boatfloat = boat;
        new PlayerRemoteControl_Conduit(boat).Setup();
        _sendProperties(boat, News("BoatFloat", message));
    }

    private void OnCamera(CameraControl.CameraMessage message, CameraControl sender)
    {
        if (message is CameraControl.CameraMessage.LookForward or CameraControl.CameraMessage.LookBackward)
        {
            _sendMessage("Camera", message);
        }
    }

    private void OnApp(AppControl.AppMessage message) => _sendMessage("App", message);

    private void OnStream(NetworkStream.NetLayerMessage message, string payload)
    {
        if (message == NetworkStream.NetLayerMessage.Connected)
        {
            CancelCalls(Greet);
            CallLater(Greet, GreetingSeconds);
        }
    }

    // A newcomer missed the engine's start, and would show no levers until the next one. One that comes back shows the helm as it
    // left it. The levers go out ahead of the boat's shape, which a newcomer answers with levers of its own.
    private void Greet()
    {
        if (_boatfloat.Exists())
        {
            BPropTransport.Resend(BProp<float>.Use(BoatFloat.RudderKey));
            for (var engine = 0; engine < _boatfloat.EnginePowers.Length; engine++)
            {
                BPropTransport.Resend(BProp<float>.Use(BoatFloat.ThrottleKey(engine)));
            }

            _sendProperties(_boatfloat, JsonNode.NewObject());
            BPropTransport.Resend(BProp<bool>.Use(BoatFloat.EngineOnKey));
            _sendMessage("BoatFloat", _boatfloat.EngineIsOn() ? BoatFloat.BoatMessage.EngineOn : BoatFloat.BoatMessage.EngineOff);
        }
    }

    private void _sendMessage<T>(string type, T notification)
        where T : Enum
    {
        if (RemoteController.IsConnected())
        {
            _messengerOut.value = News(type, notification);
        }
    }

    private void _sendProperties(BoatFloat boat, JsonNode message)
    {
        message["Props"]["EngineCount"] = boat.EnginePowers.Length;
        message["Props"]["HasThrusters"] = boat.hasThrusters();
        message["Props"]["HasLoPowerSwitch"] = boat.GetBoatConfig().ThrottleLowFactor < 1f;
        message["Props"]["HasSails"] = boat.getSails().Count > 0;
        _messengerOut.value = message;
    }
}
