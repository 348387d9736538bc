namespace Fairlead.Game;

/// <summary>
/// The remote control's stand-in for the boat. It has no physics; it gives the helm the real boat's shape and repeats its news.
/// </summary>
public sealed class BoatFloatRemoteVirtual : BoatFloat
{
    public const string Key = "RemoteVirtual";

    private const int RemoteWheelPicture = 1;

    private bool _hasSails;

    public void SetEngineCount(int count)
    {
        EnginePowers = new float[count];
        throttles = [.. Enumerable.Range(0, count).Select(engine => BProp<float>.Use(ThrottleKey(engine)))];
    }

    public void SetHasThrusters(bool hasThrusters) => Thrusters = hasThrusters ? [new Thruster()] : [];

    public void SetHasSails(bool hasSails) => _hasSails = hasSails;

    public override Dictionary<SailType, ISail> getSails() =>
        _hasSails ? new() { [SailType.Main] = new FakeSail(SailType.Main), [SailType.Genoa] = new FakeSail(SailType.Genoa) } : [];

    public override bool AllowRemoteConfig() => false;

    public override BoatParam GetBoatConfig()
    {
        var config = base.GetBoatConfig();
        config.WheelUI = RemoteWheelPicture;
        return config;
    }

    public override void SetThrusterActive(BoatThrusterType type, bool isOn, float value)
    {
        // The thruster's named value reaches the real boat.
    }

    // None of a floating body's own set-up applies.
    protected override void OnStart()
    {
        SetEngineCount(0);
        Notify(BoatMessage.Spawned);
    }

    protected override void OnEnable()
    {
        // There is no engine to start and no distance to watch.
    }

    protected override void OnPhysicsStep()
    {
        // There is nothing to float.
    }
}
