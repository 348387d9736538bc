namespace Fairlead.Game;

/// <summary>The body of a traffic boat. Its brains steer it through named values that carry its object's name.</summary>
public sealed partial class BoatFloatBot : UnmannedBoatFloat
{
    private const float ClosedThrottle = 0.0001f;
    private const float LeavingSeconds = 0.02f;

    /// <summary>The model, scaled to the hull's size. As the body's own object is scaled too, it is best that same object.</summary>
    public SceneObject BoatObject = null!;

    /// <summary>A throttle opened less than this is closed again.</summary>
    public float EngineIdleValue = 0.05f;

    private BoatParamBot? _boatConfig;
    private float[] _enginePowers = [];
    private bool _engineOn;

    public BoatFloatBot() => ActiveWhenCloserThen = 200f;

    /// <summary>From -1 (full astern) to 1.</summary>
    public IReadOnlyList<float> EnginePowers => _enginePowers;

    public BoatParamBot GetBoatConfig() => _boatConfig ??= BoatParamBot.LoadFromConfig(BoatConfigName);

    public override bool EngineIsOn() => _engineOn;

    public void AllEnginesStop() => Array.ForEach(throttles, throttle => throttle.value = 0f);

    public void RudderToCenter() => ruderValue?.value = 0f;

    public void setEnginePower(int idx, float v)
    {
        if (float.IsNaN(v))
        {
            Log.Warning("setEnginePower isNaN!");
            return;
        }

        _enginePowers[idx] = v;
        _engineOn |= v != 0f;
    }

    /// <summary>Casts off the lines and slips the anchor.</summary>
    public void ReleaseAllLines()
    {
        // A cleat that is still waiting for the boat to settle would otherwise make fast as it leaves.
        SceneObject.GetAllBelow<Cleat>().ForEach(cleat => cleat.StopAllRoutines());
        Rope.FindAllRopesMountedAtSceneobject(SceneObject).ForEach(rope => rope.DestroyAll());
        SimpleAnchor.FindForConnectedRigidbody(rbody)?.SceneObject.Destroy();
    }

    /// <summary>Switches the brains, and whatever else on this object takes a share of its record.</summary>
    public void SetComponentsActive(bool b)
    {
        foreach (var component in SceneObject.Components.Where(component => component is IJSONSerializer && component != this))
        {
            if (component is BrainComponent brain)
            {
                brain.SetAwake(b);
            }
            else
            {
                component.Enabled = b;
            }
        }
    }

    protected override bool ReadConfig()
    {
        var config = GetBoatConfig();
        if (!config.DescribesABoat)
        {
            return false;
        }

        config.Size *= config.ScaleCorrection;
        var size = config.Size * WorldTool.Length_InternalToWorld(1f);
        BoatObject.LocalScale = size;
        SceneObject.LocalScale = GetScaled(size);
        SetUpForces(config);
        ConnectControls(config.Engines.Length);
        CreateMountPoints(config.LineMountPoints);
        return true;
    }

    protected override void SetSimulated(bool isSimulated)
    {
        SetComponentsActive(isSimulated);
        StopRoutine(_supdt);
        _supdt = isSimulated ? StartRoutine(SlowPhysicsUpdate()) : null;
    }

    /// <summary>A boat above the scene's traffic level leaves; one that is moored stays, without its brains.</summary>
    protected override void TakePartInTraffic(bool b)
    {
        if (b)
        {
            return;
        }

        if (Rope.FindAllRopesMountedAtSceneobject(SceneObject).Count == 0)
        {
            SceneObject.Destroy(LeavingSeconds);
        }

        SceneObject.GetAll<BoatBotBrain>().ForEach(brain => brain.DestroyComponent());
    }

    protected override void Destruct()
    {
        ruderValue?.DisconnectReceiver(OnWheel);
        Array.ForEach(throttles, throttle => throttle.DisconnectReceiver(OnThrottle));
    }

    // A restarted scene gives the boat its predecessor's name, and with it the values that that one left behind.
    private static BProp<float> TakeControl(string key, BProp<float>.TargetSet listener, int index = 0)
    {
        var control = BProp<float>.Use(key);
        (control.idx, control.value) = (index, 0f);
        control.ConnectReceiver(listener);
        return control;
    }

    private void ConnectControls(int engines)
    {
        _enginePowers = new float[engines];
        ruderValue = TakeControl("BotBoatRuder" + SceneObject.Name, OnWheel);
        throttles = [.. Enumerable.Range(0, engines).Select(i => TakeControl($"BotBoatThrottle{SceneObject.Name}{i}", OnThrottle, i))];
    }

    private void OnWheel(BProp<float> wheel)
    {
        var config = GetBoatConfig();
        var ruderAngle = wheel.value * config.RuderMaxAngle;
        ruderQuat = Quaternion.FromYaw(-ruderAngle);
        engineQuat = Quaternion.FromYaw(-ruderAngle * config.RuderEngineRatio);
    }

    private void OnThrottle(BProp<float> throttle)
    {
        if (MathF.Abs(throttle.value) is var opening and > ClosedThrottle && opening < EngineIdleValue)
        {
            throttle.value = 0f;
        }

        setEnginePower(throttle.idx, throttle.value);
    }
}
