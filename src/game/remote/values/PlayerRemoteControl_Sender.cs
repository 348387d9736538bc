/*
 * Applies the messages that arrive under the conduit's messenger key to a local boat. A message
 * can carry "Props", which reshape the boat, and a "Msg" whose type and name choose a notification
 * to raise here. OnBoat supplies the boat and the conduit that the other handlers test for, so
 * nothing takes effect before a boat has spawned. The setup is repeated on spawning, on connecting
 * and after a reshaping, so boat and network may come up in either order.
 */
namespace Fairlead.Game;

/// <summary>
/// On the remote control: shapes the stand-in boat after the real one, and repeats the game's notifications for the helm.
/// </summary>
public sealed class PlayerRemoteControl_Sender : Component
{
    private const float LayoutSeconds = 0.3f;
    private const int RemoteWheelPlacement = 2;
    private const int MaxEngines = 2;
    private const float LowPowerFactor = 0.5f;

    private PlayerRemoteControl_Conduit? _prc;
    private BoatFloatRemoteVirtual? _boatfloat;

    protected override void OnCreate()
    {
        NetworkStream.onNotification += OnStream;
        BoatFloat.onNotification += OnBoat;
        AppControl.onNotification += OnApp;
        BPropTransport.Register(BProp<JsonNode>.Use(PlayerRemoteControl_Conduit.MessengerKey, _messengerIncommingCatched));
    }

    protected override void OnStart()
    {
        // Stays up until OnBoat clears the text, once a boat has spawned.
        LoadingInfo.Show("Initializing");
        CallLater(_lateStart, LayoutSeconds);
    }

    protected override void OnDestroy()
    {
        NetworkStream.onNotification -= OnStream;
        BoatFloat.onNotification -= OnBoat;
        AppControl.onNotification -= OnApp;
    }

    private static void _lateStart()
    {
        UILayoutController.SetLayout(UILayoutController.Layout.Wide);
        UIWheelRig.SelectTransform(RemoteWheelPlacement);
    }

    // By name only: the framework's parser would also take numbers and lists.
    private static void Raise<T>(string name, Action<T> notify)
        where T : struct, Enum
    {
        // The match is exact and case-sensitive. An unknown name is dropped silently, and the
        // parse below cannot fail.
        if (Enum.GetNames<T>().Contains(name))
        {
            notify(Enum.Parse<T>(name));
        }
    }

    private void OnApp(AppControl.AppMessage message)
    {
        if (message == AppControl.AppMessage.GameWillStart)
        {
            UISailControl.AllZero();
        }
    }

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        // The cast gives null for another kind of boat, yet the conduit is still made and set up.
        if (message == BoatFloat.BoatMessage.Spawned)
        {
            (_boatfloat, _prc) = (boat as BoatFloatRemoteVirtual, new PlayerRemoteControl_Conduit(boat));
            _setup();
            LoadingInfo.Show("");
        }
    }

    private void OnStream(NetworkStream.NetLayerMessage message, string payload)
    {
        if (message == NetworkStream.NetLayerMessage.Connected)
        {
            _setup();
        }
    }

    private void _setup()
    {
        // A connection made before the boat has spawned does nothing here; the spawning then runs
        // the setup.
        if (_prc is not null)
        {
            CameraControl.Notify(CameraControl.CameraMessage.LookForward);
            _prc.Setup();
            AppControl.SendNotification(AppControl.AppMessage.HasLoaded);
        }
    }

    // A receiver that throws would be disconnected, and the remote control deaf from then on.
    private void _messengerIncommingCatched(BProp<JsonNode> messenger)
    {
        try
        {
            _messengerIncomming(messenger.value);
        }
        catch (Exception exception)
        {
            Log.Warning("Catched EXCEPTION");
            Log.Exception(exception);
        }
    }

    private void _messengerIncomming(JsonNode message)
    {
        // Messages that come while there is no boat are dropped, not queued.
        if (!_boatfloat.Exists())
        {
            return;
        }

        // The shape comes first, so a notification in the same message reaches a boat that already
        // has its new equipment.
        if (message.Has("Props"))
        {
            TakeShape(_boatfloat, message["Props"]);
        }

        var name = message["Msg"]["Noti"].Text;
        switch (message["Msg"]["Type"].Text)
        {
            case "BoatFloat":
                Raise<BoatFloat.BoatMessage>(name, _boatfloat.Notify);
                break;
            case "Camera":
                Raise<CameraControl.CameraMessage>(name, CameraControl.Notify);
                break;
            case "App":
                Raise<AppControl.AppMessage>(name, AppControl.SendNotification);
                break;
        }
    }

    private void TakeShape(BoatFloatRemoteVirtual boat, JsonNode properties)
    {
        // The count comes from the message, so it is held within 0 to 2: 5 gives 2 and -1 gives 0.
        boat.SetEngineCount(Maths.Clamp(properties["EngineCount"].AsInt, 0, MaxEngines));
        boat.SetHasThrusters(properties["HasThrusters"].AsBool);
        boat.SetHasSails(properties["HasSails"].AsBool);
        boat.GetBoatConfig().ThrottleLowFactor = properties["HasLoPowerSwitch"].AsBool ? LowPowerFactor : 1f;
        // Has to follow the setters, so that the setup meets the new shape. Spawned is announced
        // last, when the sails are zeroed too.
        _setup();
        UISailControl.AllZero();
        boat.Notify(BoatFloat.BoatMessage.Spawned);
    }
}
