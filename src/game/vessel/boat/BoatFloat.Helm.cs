namespace Fairlead.Game;

// The helm reaches the boat through named values: wheel, throttles and engine switch. The thrusters are switched directly.
public partial class BoatFloat
{
    public const string RudderKey = "BoatRuder";
    public const string EngineOnKey = "BoatEngineOn";
    public const string ThrottleScalingKey = "ThrottleScaling";

    private const float ColdEngineTemperature = 0.2236068f;

    /// <summary>A throttle this close to neutral is not worth snapping back.</summary>
    private const float NegligibleThrottle = 0.0001f;

    private const float StoppedPower = 0.02f;
    private const float DeadLeverClack = 0.2f;
    private const float GrindingDamage = 0.01f;

    /// <summary>The smallest throttle that engages the gear.</summary>
    public float EngineIdleValue = 0.05f;

    public Engine[] Engines = [];
    public Thruster[] Thrusters = [];

    /// <summary>For each engine, from -1 (full astern) to 1.</summary>
    public float[] EnginePowers = [];
    public bool[] EngineDamaged = [];
    public bool[] PropellerIsSpinning = [];

    /// <summary>For each engine, from 0 to 1.</summary>
    public float[] EngineTemperature = [];

    /// <summary>For each thruster, its force to starboard.</summary>
    public float[] ThrusterPowers = [];

    private BProp<bool>? _engineOn;
    private BProp<float>? _throttleScaling;
    private BoatTuning? _tuning;
    private PropellerWash? _wash;

    /// <summary>For each engine; the sign is the side to which it walks the stern.</summary>
    public float[] propwalkForward => _forces?.Propulsion.PropWalkAhead ?? [];

    /// <summary>The prop walk that is set at present, not the configuration's greatest.</summary>
    public float PropWalkForce
    {
        get => BProp<float>.Use(BoatTuning.PropWalkKey).value;
        set => BProp<float>.Use(BoatTuning.PropWalkKey).value = value;
    }

    public static string ThrottleKey(int engine) => $"BoatThrottle{engine}";

    public override bool EngineIsOn() => (_engineOn ??= BProp<bool>.Use(EngineOnKey)).value;

    public bool hasThrusters() => Thrusters.Length > 0;

    public void ReadPrefs() => _tuning?.Read();

    public void WritePrefs() => _tuning?.Write();

    public void RudderToCenter() => BProp<float>.Use(RudderKey).value = 0f;

    public void SetEngineOn(bool on)
    {
        if (on)
        {
            BlipThrottles();
        }
        else
        {
            AllEnginesStop();
        }

        Notify(on ? BoatMessage.EngineOn : BoatMessage.EngineOff);
    }

    /// <summary>Eases every throttle back to neutral.</summary>
    public void AllEnginesStop()
    {
        for (var i = 0; i < Engines.Length; i++)
        {
            var engine = i;
            BPropAnimator.CreateFromName(ThrottleKey(engine)).AnimateToValue(0f, () => EngineHasRunDown(engine));
        }
    }

    /// <summary>Sets an engine's power for a throttle value, without moving the throttle.</summary>
    public void setEnginePower(int idx, float v)
    {
        var power = Engines[idx].EvaluateCurve(v) * _throttleScaling!.value;
        var before = EnginePowers[idx];
        if (power == before)
        {
            return;
        }

        if (EngineDamaged[idx])
        {
            AudioManager.Instance?.PlayClack(DeadLeverClack);
            return;
        }

        EnginePowers[idx] = power;
        PropellerIsSpinning[idx] = power != 0f;
        _wash!.SetEngine(idx, power);
        AudioManager.Instance?.PlayMotor(idx, getEngineRPM(idx), _setUpFrom.EngineSoundFilter);
        if (GearShift.Between(before, power) is { } shift)
        {
            ShiftGear(shift);
        }
    }

    /// <summary>A propeller has struck something. Returns false if that engine was out of action already.</summary>
    public bool engineDamaged(int idx)
    {
        if (EngineDamaged[idx])
        {
            return false;
        }

        setEnginePower(idx, 0f);
        EngineDamaged[idx] = AppControl.Instance()?.StopOnDemolition ?? true;
        PropellerIsSpinning[idx] = false;
        AudioManager.Instance?.PlayMotorDamaged();
        return true;
    }

    /// <summary>Runs or stops the first thruster of a type. A value of 1 pushes its end of the boat to port, -1 to starboard.</summary>
    public virtual void SetThrusterActive(BoatThrusterType type, bool isOn, float value)
    {
        var index = Array.FindIndex(Thrusters, thruster => thruster.Type == type);
        if (index < 0)
        {
            return;
        }

        ThrusterPowers[index] = isOn ? -Thrusters[index].Power * value * _tuning!.ThrusterPower : 0f;
        _wash!.SetThruster(index, isOn, value);
        AudioManager.Instance?.PlayThruster(isOn);
    }

    private void SetUpHelm(BoatParam config)
    {
        (Engines, Thrusters) = (config.Engines, config.Thrusters);
        EnginePowers = new float[Engines.Length];
        EngineDamaged = new bool[Engines.Length];
        PropellerIsSpinning = new bool[Engines.Length];
        EngineTemperature = Array.ConvertAll(Engines, _ => ColdEngineTemperature);
        ThrusterPowers = new float[Thrusters.Length];
        _wash = new PropellerWash(this);
        _tuning = new BoatTuning(BoatConfigName, config, _forces!, bPropGroup!);

        ruderValue = BProp<float>.Use(RudderKey, OnRudder, bPropGroup);
        _throttleScaling = BProp<float>.Use(ThrottleScalingKey);
        _throttleScaling.value = 1f;
        throttles = [.. Enumerable.Range(0, Engines.Length).Select(ConnectThrottle)];
        _throttleScaling.ConnectReceiver(OnThrottleScaling, bPropGroup, silent: true);
        _engineOn = BProp<bool>.Use(EngineOnKey, OnEngineSwitch, bPropGroup);
    }

    private BProp<float> ConnectThrottle(int engine)
    {
        var throttle = BProp<float>.Use(ThrottleKey(engine), null, bPropGroup);
        throttle.idx = engine;
        throttle.ConnectReceiver(OnThrottle, bPropGroup);
        return throttle;
    }

    private void OnRudder(BProp<float> wheel)
    {
        var angle = wheel.value * _setUpFrom.RuderMaxAngle;
        _forces!.Rudder.SetAngle(angle);
        _forces.Propulsion.SetRudderAngle(angle);
    }

    private void OnThrottle(BProp<float> throttle)
    {
        var travel = MathF.Abs(throttle.value);
        if (travel > NegligibleThrottle && travel < EngineIdleValue)
        {
            throttle.value = 0f;
        }

        setEnginePower(throttle.idx, throttle.value);
    }

    private void OnThrottleScaling(BProp<float> scaling)
    {
        foreach (var throttle in throttles)
        {
            throttle.Broadcast();
        }
    }

    private void OnEngineSwitch(BProp<bool> engineOn) => SetEngineOn(engineOn.value);

    // A touch of throttle is what starts the motors' sound at idle.
    private void BlipThrottles()
    {
        for (var i = 0; i < Engines.Length; i++)
        {
            throttles[i].value = EngineIdleValue;
            throttles[i].value = 0f;
        }
    }

    private void EngineHasRunDown(int engine)
    {
        if (MathF.Abs(EnginePowers[engine]) < StoppedPower)
        {
            PropellerIsSpinning[engine] = false;
        }

        if (!EngineIsOn())
        {
            AudioManager.Instance?.StopMotor(engine);
        }
    }

    private void ShiftGear(GearShift shift)
    {
        AudioManager.Instance?.PlayClack(shift.Clack);
        if (shift.Grinds)
        {
            AudioManager.Instance?.PlayTransmissionFail(shift.Intensity);
            Player.Health()?.TrackDamageTransmission(GrindingDamage);
        }
    }

    private void RepairEngines()
    {
        for (var i = 0; i < Engines.Length; i++)
        {
            throttles[i].value = 0f;
            EngineDamaged[i] = false;
        }
    }
}
