namespace Fairlead.Game;

/// <summary>
/// The one source of wind: a base wind that gusts and veers by itself once a second. Speeds are knots; directions are degrees of yaw
/// and name where the wind comes from, while wind vectors point downwind.
/// </summary>
public sealed class WeatherControl : Component, IRemoteConfigDatasource
{
    private const float StepSeconds = 1f;
    private const float SceneSettleSeconds = 5f;
    private const float InitialDriftDegrees = 50f;
    private const float SpeedEasing = 0.3f;
    private const float DirectionEasing = 0.6f;

    /// <summary>Makes the next step jump to the new direction, and lets the sea hear of it.</summary>
    public bool forceDirectionChange;

    public WeatherEffects? Effects;
    public WindMap? WindMap;
    public float TickInterval = 5f;
    public float NotifyOnSpeedChange = 1f;
    public float NotifyOnDirectionChange = 3f;

    public float CurrSpeed;
    public float CurrAngle;
    public float CurrAngleRad;
    public Quaternion CurrDirection = Quaternion.Identity;

    public float DirSpeedLow = 0.15f;
    public float DirSpeedHi = 0.4f;
    public float DirChangeProbability = 0.2f;
    public float SpeedSpeedLow = 0.1f;
    public float SpeedSpeedHi = 0.4f;
    public float SpeedChangeProbability = 0.2f;

    private readonly NatureOscillator oscDirection = new();
    private readonly NatureOscillator oscSpeed = new();
    private bool _docalc = true;
    private Vector3 _cwind;
    private float _waveDirection;
    private Routine? __udn;
    private bool _isMuted;
    private float _notifiedSpeed;
    private float _notifiedAngle;
    private float _nextTickTime;

    public delegate void Notification(Message message, WeatherControl weather);

    public static event Notification? onNotification;

    public enum Message
    {
        Changed,
        Tick,
    }

    /// <summary>Set when the game stage is created.</summary>
    public static WeatherControl Instance { get; private set; } = null!;

    /// <summary>The wind between gusts. Setting it keeps the gust.</summary>
    public float Speed
    {
        get => oscSpeed.AmpLow;
        set => (oscSpeed.AmpLow, oscSpeed.AmpHi) = (value, value + Gust);
    }

    /// <summary>What the strongest gust adds to <see cref="Speed"/>.</summary>
    public float Gust
    {
        get => oscSpeed.GetRange();
        set => oscSpeed.AmpHi = oscSpeed.AmpLow + value;
    }

    /// <summary>The mean direction. Setting it turns the waves too.</summary>
    public float Direction
    {
        get => oscDirection.GetCenterAmplitude();
        set
        {
            oscDirection.SetCenteredAmplitude(value, Drift);
            WaveDirection = value;
        }
    }

    /// <summary>The full width of the band in which the direction wanders.</summary>
    public float Drift
    {
        get => oscDirection.GetRange();
        set
        {
            oscDirection.SetCenteredAmplitude(Direction, value);
            forceDirectionChange = true;
        }
    }

    public float WaveDirection
    {
        get => _waveDirection;
        set => (_waveDirection, forceDirectionChange) = (value, true);
    }

    /// <summary>The wind at the player's boat, which land may shelter. It is worked out at most once a step.</summary>
    public Vector3 GetWind()
    {
        if (_isMuted)
        {
            return Vector3.Zero;
        }

        if (_docalc)
        {
            _cwind = WindMap?.GetWindAtPlayer() ?? Vector3.Zero;
            if (forceDirectionChange)
            {
                _updateOcean();
            }

            Effects?.SetWind(CurrDirection, _cwind.Length());
            _docalc = false;
        }

        return _cwind;
    }

    /// <summary>The direction of <see cref="GetWind"/> times its squared speed, which is what its pressure goes by.</summary>
    public Vector3 GetWindSquared()
    {
        var wind = GetWind();
        return wind * wind.Length();
    }

    /// <summary>The wind over the whole scene.</summary>
    public Vector3 GetWindUnmapped() => new Vector3(-MathF.Sin(CurrAngleRad), 0f, -MathF.Cos(CurrAngleRad)) * CurrSpeed;

    /// <summary>Applies a changed base wind one second after the last call.</summary>
    public void UpdateNow()
    {
        StopRoutine(__udn);
        __udn = StartRoutine(_updateNow());
    }

    public void SetMuted(bool silent)
    {
        _isMuted = silent;
        if (silent)
        {
            (CurrSpeed, _docalc) = (0f, true);
        }

        _notify(Message.Changed);
    }

    public bool IsMuted() => _isMuted;

    public void Quiet() => (oscSpeed.AmpLow, oscSpeed.AmpHi) = (0f, 1f);

    public void Setup()
    {
        Log.Info("Weather oscillators init");
        (oscDirection.SpeedLow, oscDirection.SpeedHi, oscDirection.ChangeProbability) = (DirSpeedLow, DirSpeedHi, DirChangeProbability);
        (oscSpeed.SpeedLow, oscSpeed.SpeedHi, oscSpeed.ChangeProbability) = (SpeedSpeedLow, SpeedSpeedHi, SpeedChangeProbability);
    }

    public void PropertiesHaveChanged(RemoteConfigAccess rca) => Setup();

    protected override void OnCreate()
    {
        Instance = this;
        Setup();
        CallLater(LateStart, StepSeconds);
        Drift = InitialDriftDegrees;
        VEKScene.onNotification += OnScene;
    }

    protected override void OnDestroy() => VEKScene.onNotification -= OnScene;

    private void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? document)
    {
        if (message == VEKScene.Message.HasLoaded && !scene.IsInSilentMode())
        {
            Setup();
            CallLater(UpdateNow, SceneSettleSeconds);
        }
    }

    private void LateStart()
    {
        StartRoutine(tick());
        Effects?.MistActive = Preferences.GetBool(WeatherEffects.MistPreference, true);
        UpdateNow();
    }

    private IEnumerator<Wait> tick()
    {
        var step = Step;
        while (true)
        {
            Log.Guard(step);
            yield return Wait.Seconds(StepSeconds);
            if (Clock.Time > _nextTickTime)
            {
                _nextTickTime = Clock.Time + TickInterval;
                _notify(Message.Tick);
            }
        }
    }

    private void Step()
    {
        if (_isMuted)
        {
            Effects?.SetWind(CurrDirection, 0f);
            return;
        }

        _calc();
        CurrAngle = CurrDirection.Euler.Y;
        CurrAngleRad = CurrAngle * Maths.DegreesToRadians;
        var isNoticeable = MathF.Abs(CurrSpeed - _notifiedSpeed) > NotifyOnSpeedChange
            || MathF.Abs(CurrAngle - _notifiedAngle) > NotifyOnDirectionChange;
        if (isNoticeable || forceDirectionChange)
        {
            forceDirectionChange = false;
            (_notifiedSpeed, _notifiedAngle) = (CurrSpeed, CurrAngle);
            GetWind();
            _notify(Message.Changed);
            _nextTickTime = Clock.Time + TickInterval;
        }
    }

    private void _calc()
    {
        CurrSpeed += (oscSpeed.GetTickValue() - CurrSpeed) * SpeedEasing;
        var direction = Quaternion.FromYaw(oscDirection.GetTickValue());
        CurrDirection = Maths.Lerp(CurrDirection, direction, forceDirectionChange ? 1f : DirectionEasing);
        _docalc = true;
    }

    private IEnumerator<Wait> _updateNow()
    {
        yield return Wait.Seconds(StepSeconds);
        CurrSpeed = Speed;
        _calc();
        GetWind();
        _updateOcean();
        _notify(Message.Changed);
    }

    // The regular steps never come here: a sea takes far longer to build than a gust lasts.
    private void _updateOcean()
    {
        OceanManager.SetWindAngle(WorldTool.AngleCorrection(WaveDirection));
        OceanManager.SetWindSpeed(_cwind.Length(), GetWindUnmapped().Length());
    }

    private void _notify(Message message)
    {
        try
        {
            onNotification?.Invoke(message, this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
