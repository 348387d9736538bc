namespace Fairlead.Game;

// Sets the body up from the configuration and keeps the force model running: every step, in the slow update, and for planing.
public partial class BoatFloat
{
    private const float RacingPower = 0.1f;
    private const float WarmUpSeconds = 2f;
    private const float PlaningSeconds = 0.5f;

    // Factors on the slow update's interval: the slowest holds up to a speed, beyond which it falls towards the quickest.
    private const float SlowestPace = 2f;
    private const float QuickestPace = 0.2f;
    private const float SlowestPaceSpeed = 2f;

    /// <summary>Degrees of heel beyond which the boat's rotation is braked.</summary>
    private const float KnockdownHeel = 40f;

    /// <summary>The float assist stays on until the speed has fallen to this share of the speed that switched it on.</summary>
    private const float FloatAssistHysteresis = 0.9f;

    /// <summary>Seconds. The slow update runs at twice this at rest, and towards a fifth of it at speed.</summary>
    public float SlowUpdateInterval = 0.3f;

    /// <summary>The share of the resistance that is gone on the plane.</summary>
    public float planeWaterResistanceFactor = 0.5f;

    private ForceModel? _forces;
    private FloatAssist? _floatAssist;
    private bool _useFloatAssist;
    private bool _floatAssistIsActive;
    private bool _wasStalled;

    /// <summary>Which propellers the sound was last told are out of the water.</summary>
    private bool[] _propellersInAir = [];

    private Routine?[] _routines = [];

    /// <summary>The record that the body was set up from, which outlasts <see cref="BoatConfigReset"/>.</summary>
    private BoatParam _setUpFrom = new();

    protected override void OnPhysicsStep()
    {
        if (_forces is null || _oceanFlowSampler is null)
        {
            return;
        }

        _forces.Float(_oceanFlowSampler, _oceanHeightSamplers, _floatAssistIsActive ? _floatAssist : null);
        _forces.Drive(EnginePowers, ThrusterPowers);
        goingBackward = _forces.Rudder.IsGoingBackward;
    }

    private void SetUpHull(BoatParam config)
    {
        _setUpFrom = config;
        config.Size *= config.ScaleCorrection;
        BoatObject.LocalScale = config.Size * WorldTool.Length_InternalToWorld(1f);
        MovePointsIntoBodyFrame(config);
        SetUpBody(config);
        buoyPoints = config.BouyPoints;
        _forces = new ForceModel(config, rbody, BoatObject.LocalScale.Z);
    }

    private void MovePointsIntoBodyFrame(BoatParam config)
    {
        config.RuderPosition = GetScaled(config.RuderPosition);
        config.SounderPoint = GetScaled(config.SounderPoint);
        Array.ForEach(config.Drift, point => point.Position = GetScaled(point.Position));
        Array.ForEach(config.BouyPoints, point => point.Position = GetScaled(point.Position));
        Array.ForEach(config.Engines, engine => engine.Position = GetScaled(engine.Position));
        Array.ForEach(config.Thrusters, thruster => thruster.Position = GetScaled(thruster.Position));
    }

    private void SetUpBody(BoatParam config)
    {
        rbody.UseGravity = true;
        rbody.Drag = config.LinearDrag;
        rbody.AngularDrag = config.AngularDrag;
        rbody.Mass = config.Weight;
        if (SceneObject.FindBelow("Keel") is { } ballast)
        {
            HangBallast(ballast, config);
        }

        if (SceneObject.GetAllBelow<Collider>().Find(collider => collider.Shape is HullShape) is { } hull)
        {
            hull.Surface = PhysicsMaterialForCollider;
        }
        else
        {
            Log.Warning("Cannot find collider for boat");
        }
    }

    // The joint remembers where its two bodies are when it is connected, so it lets go while the ballast moves.
    private void HangBallast(SceneObject ballast, BoatParam config)
    {
        var joint = ballast.GetBelow<FixedJoint>()!;
        var hull = joint.ConnectedBody;
        joint.ConnectedBody = null;
        ballast.Require<Body>().Mass = config.KeelWeightRatio * config.Weight;
        rbody.Mass = (1f - config.KeelWeightRatio) * config.Weight;
        ballast.LocalPosition = config.KeelPosition;
        joint.ConnectedBody = hull;
    }

    private void StartRoutines()
    {
        Log.Info($"{SceneObject.Name}._startRoutines()");
        Array.ForEach(_routines, StopRoutine);
        _routines =
        [
            StartRoutine(new BoatStatus(this).Watch()),
            StartRoutine(SlowPhysicsUpdate(_forces!)),
            Planing.IsPossible(_setUpFrom) ? StartRoutine(FollowPlaning(_forces!)) : null,
        ];
    }

    private IEnumerator<Wait> SlowPhysicsUpdate(ForceModel forces)
    {
        SetUpFloatAssist();
        yield return Wait.RealSeconds(WarmUpSeconds);
        SetUpFloatAssist();
        _propellersInAir = new bool[Engines.Length];
        yield return Wait.Seconds(SlowUpdateInterval);
        _wasStalled = false;
        var refresh = () => RefreshSlowFigures(forces);
        while (true)
        {
            Log.Guard(refresh);
            yield return Wait.Seconds(SlowUpdateInterval * PaceAt(forces.Motion.Speed));
        }

        static float PaceAt(float speed) => Maths.Lerp(QuickestPace, SlowestPace, SlowestPaceSpeed / speed);
    }

    private void RefreshSlowFigures(ForceModel forces)
    {
        forces.Refresh(weatherControl?.GetWind());
        if (forces.Motion.Heel > KnockdownHeel)
        {
            rbody.AngularVelocity *= 1f - SlowUpdateInterval;
        }

        if (forces.Rudder.IsStalled != _wasStalled)
        {
            _wasStalled = forces.Rudder.IsStalled;
            Notify(_wasStalled ? BoatMessage.RuderStall : BoatMessage.RuderFlow);
        }

        SwitchFloatAssist(forces.Buoyancy.TakeHasLeftWater(), forces.Motion.Speed);
        ReportRacingPropellers();
    }

    // An engine that barely turns is left as it was last heard; the sound hears only a change.
    private void ReportRacingPropellers()
    {
        if (AudioManager.Instance is not { } sound)
        {
            return;
        }

        for (var i = 0; i < Math.Min(Engines.Length, _propellersInAir.Length); i++)
        {
            if (MathF.Abs(EnginePowers[i]) <= RacingPower)
            {
                continue;
            }

            var isInAir = bouyPointsOceanDiffs[Engines[i].BouyPointIdx] < 0f;
            if (isInAir != _propellersInAir[i])
            {
                _propellersInAir[i] = isInAir;
                sound.MotorInTheAir(i, isInAir, Engines[i].AirSoundPitch);
            }
        }
    }

    private IEnumerator<Wait> FollowPlaning(ForceModel forces)
    {
        Log.Info("activating displacePlaneBalance");
        while (true)
        {
            yield return Wait.Seconds(PlaningSeconds);
            var planing = Planing.At(forces.Motion.Speed, _setUpFrom, planeWaterResistanceFactor);
            forces.Resistance.PlaningFactor = planing.ResistanceFactor;
            forces.Buoyancy.Trim(planing.PushDown);
        }
    }

    private void SetUpFloatAssist()
    {
        if (_floatAssist is null && SceneObject.GetBelow<FloatAssist>(includeInactive: true) is { } found)
        {
            _floatAssist = found;
            found.SceneObject.Name = $"FloatAssist {SceneObject.Name} {Clock.RealTime}";
        }

        if (_floatAssist is null)
        {
            return;
        }

        var hasWaves = OceanManager.GetInfoForCurrent().hasWaves;
        _useFloatAssist = hasWaves && Array.Exists(buoyPoints, point => point.FloatAssistIdx >= 0);
        if (_useFloatAssist)
        {
            _floatAssist.Initialize(_setUpFrom.FloatAssistMass, _setUpFrom.FloatAssistDrag, _setUpFrom.FloatAssistForce);
        }
        else if (hasWaves)
        {
            Log.Info("No bouypoint is using floatassist - DISABLING!");
        }

        ActivateFloatAssist(false);
    }

    private void SwitchFloatAssist(bool hasLeftWater, float speed)
    {
        if (hasLeftWater || speed > _setUpFrom.FloatAssistSpeed)
        {
            ActivateFloatAssist(true);
        }
        else if (speed < _setUpFrom.FloatAssistSpeed * FloatAssistHysteresis)
        {
            ActivateFloatAssist(false);
        }
    }

    private void ActivateFloatAssist(bool isOn)
    {
        _floatAssistIsActive = isOn && _useFloatAssist;
        _floatAssist?.SceneObject.Active = _floatAssistIsActive;
    }

    // Once it is set up, the assist lives outside the boat and would outlast it.
    private void DestroyFloatAssist()
    {
        if (_floatAssist.Exists())
        {
            _floatAssist.SceneObject.Destroy();
        }

        (_floatAssist, _floatAssistIsActive) = (null, false);
    }
}
