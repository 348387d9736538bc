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
        BoatFloat.onNotification += OnBoat;
        CameraControl.onNotification += OnCamera;
        AppControl.onNotification += OnApp;
    }

    protected override void OnDestroy()
    {
        NetworkStream.onNotification -= OnStream;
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

    // A newcomer missed the engine's start, and would show no levers until the next one.
    private void Greet()
    {
        if (_boatfloat.Exists())
        {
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
