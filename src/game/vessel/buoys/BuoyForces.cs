namespace Fairlead.Game;

/// <summary>
/// Lift, current, waves and wind on a small floating body. The sea is sampled only every few steps, and the body's
/// <see cref="SteadyForce"/> carries the result in between.
/// </summary>
public sealed class BuoyForces
{
    private const int StaggerSteps = 60;
    private const float TiltTorqueShare = 0.1f;

    private static int _TickStart;

    private readonly BojeFloatSettings _settings;
    private readonly Body _body;
    private readonly SteadyForce _push;
    private ISampleHeightHelper _oceanHeightSampler = null!;
    private ISampleFlowHelper _oceanFlowSampler = null!;
    private int _oceanPullTick;
    private Vector3 _windForce;

    public BuoyForces(SceneObject floating, BojeFloatSettings settings)
    {
        (_settings, _body, _push) = (settings, floating.Require<Body>(), floating.Require<SteadyForce>());
        _settings.FramesSkip = Math.Max(_settings.FramesSkip, 1);
        _oceanPullTick = _TickStart++ % StaggerSteps;
        RenewSamplers();
    }

    /// <summary>To be called when another ocean back end has taken over.</summary>
    public void RenewSamplers() =>
        (_oceanHeightSampler, _oceanFlowSampler) = (OceanManager.NewSampleHeightHelper(), OceanManager.NewSampleFlowHelper());

    /// <summary>Lets the body float in the present wind, or holds it at sea level while nobody is near enough to see it bob.</summary>
    public void SetSimulated(bool isSimulated)
    {
        _body.IsKinematic = !isSimulated;
        if (!isSimulated)
        {
            _body.SceneObject.Position = _body.SceneObject.Position with { Y = 0f };
            return;
        }

        // A body that was just let go would otherwise fall until its turn to sample comes.
        _windForce = WeatherControl.Instance.GetWindSquared() * _settings.WindPressure;
        Sample();
    }

    // The push of the water grows with the square of the speed through it, and is held until the next sample. A body flung fast
    // (a buoy whose chain snaps it back when a line parts) would be more than stopped within that hold and thrown back faster at
    // every sample, until it flew to and fro at hundreds of units a second. So the push brings it at most to the water's speed.
    private float MostFlowPushPerSpeed => _body.Mass / ((_settings.FramesSkip + 1) * Clock.PhysicsStep);

    public void Step()
    {
        if (_oceanPullTick-- <= 0)
        {
            _oceanPullTick = _settings.FramesSkip;
            Sample();
        }
    }

    private void Sample()
    {
        var position = _body.SceneObject.Position;
        var (height, normal, surfaceVelocity, flow) = (0f, Vector3.Up, Vector3.Zero, Vector3.Zero);
        _oceanHeightSampler.Init(position, _settings.SampleWidth, fromPhysicsStep: true);
        _oceanHeightSampler.Sample(ref height, ref normal, ref surfaceVelocity);
        var depth = height + _settings.FloatHeight - position.Y;
        _push.Enabled = depth >= 0f;
        if (!_push.Enabled)
        {
            return;
        }

        _oceanFlowSampler.Init(position, _settings.SampleWidth);
        _oceanFlowSampler.Sample(ref flow);
        var current = flow - _body.Velocity;
        var lift = MathF.Min(depth * depth * depth * _settings.FloatForce, _settings.MaxFloatForce);
        _push.RelativeTorque = ((normal - _body.SceneObject.Up) with { Y = 0f }) * (_settings.FloatForce * TiltTorqueShare);
        _push.Force = (_windForce with { Y = lift })
            + current * MathF.Min(current.Length() * _settings.FlowPushForce, MostFlowPushPerSpeed)
            + (surfaceVelocity - _body.Velocity) * _settings.WavePushForce;
    }
}
