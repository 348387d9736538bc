namespace Fairlead.Game;

/// <summary>Carries registered named values over the link, in both directions. A value that came over the link is not sent back.</summary>
public sealed class BPropTransport : Component
{
    private const byte Group = 1;

    /// <summary>A thinned value is sent at most once in this many real seconds.</summary>
    public float MinTimeStep = 0.1f;

    private static readonly Dictionary<string, SenderItem> _sender = [];
    private static BPropTransport? _instance;

    /// <summary>The data of the last message received, whether or not it could be used.</summary>
    public static string? LastMessage { get; private set; }

    /// <summary>Registers a value. Numbers from a peer beyond plus or minus the limit are refused.</summary>
    public static void Register<T>(BProp<T> bProp, bool useThinning = false, float limit = float.MaxValue)
    {
        Register(bProp, new BPropJSON<T>(bProp), useThinning);
        _sender[bProp.key].Limit = limit;
    }

    public static void Register<T>(BProp<T> bProp, IBPropSerializer serializer, bool useThinning = false)
    {
        bProp.Serializer = serializer;
        _sender[bProp.key] = new SenderItem(serializer, useThinning, IsTyped: serializer is BPropJSON<T>);
        bProp.ConnectReceiver(_send, bProp.group);
    }

    /// <summary>Sends a value that has not changed, for a peer that does not know it yet.</summary>
    public static void Resend<T>(BProp<T> bProp) => _send(bProp);

    public static void ProcessData(NetworkStream.Payload payload)
    {
        LastMessage = payload.Data;
        try
        {
            Restore(payload.Data);
        }
        catch (FormatException exception)
        {
            Log.Warning(exception.Message);
        }
    }

    protected override void OnCreate()
    {
        _instance = this;
        NetworkStream.RegisterCallback(ProcessData, Group);
    }

    private static void Restore(string data)
    {
        if (JsonNode.TryParse(data)?.Members is not [(var key, var entry), ..])
        {
            throw new FormatException($"cannot restore: {data}");
        }

        // A peer reaches only what is registered here: anything else would let it fill the registry, or set the boat's tuning.
        // Other keys are no fault, for the game also sends timers that a remote control does not have.
        if (!_sender.TryGetValue(key, out var item))
        {
            return;
        }

        if (Math.Abs(entry["v"].AsDouble) > item.Limit)
        {
            throw new FormatException($"out of range: {data}");
        }

        // What was waiting to go out is older than this, and would leave the peer showing a value that no longer holds.
        item.Held = null;
        BPropJSON.RestoreFromJSON(data, item.IsTyped ? null : item.Serializer);
    }

    private static void _send<T>(BProp<T> changed)
    {
        if (changed.key == BPropJSON.CurrentRestoreKey || !RemoteController.IsConnected() || !_instance.Exists())
        {
            return;
        }

        var item = _sender[changed.key];
        item.Held = item.Serializer.Serialize();
        if (!item.useThinning)
        {
            item.SendHeld();
        }
        else if (item.Sending is not { IsRunning: true })
        {
            item.Sending = _instance.StartRoutine(_instance.__send(item));
        }
    }

    private IEnumerator<Wait> __send(SenderItem item)
    {
        while (item.Held is not null)
        {
            item.SendHeld();
            yield return Wait.RealSeconds(MinTimeStep);
        }
    }

    private sealed record SenderItem(IBPropSerializer Serializer, bool useThinning, bool IsTyped)
    {
        public float Limit { get; set; } = float.MaxValue;

        /// <summary>The newest message that has not gone out yet.</summary>
        public string? Held { get; set; }

        public Routine? Sending { get; set; }

        public void SendHeld()
        {
            NetworkStream.Send(new NetworkStream.Payload(Group, Held!));
            Held = null;
        }
    }
}
