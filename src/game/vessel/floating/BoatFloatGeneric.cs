namespace Fairlead.Game;

/// <summary>What every boat has beyond floating: a wheel and throttles, a rigid body, and buoyancy points with their samplers.</summary>
public class BoatFloatGeneric : ObjectFloat, IWaterInfo
{
    /// <summary>The wheel, from -1 (port) to 1; null until the boat has started.</summary>
    public BProp<float>? ruderValue;

    /// <summary>One for each engine, from -1 (astern) to 1.</summary>
    public BProp<float>[] throttles = [];

    /// <summary>Known from the boat's creation on.</summary>
    public Body rbody = null!;

    /// <summary>Whether the water passes the rudder from astern.</summary>
    public bool goingBackward;
    public BouyPoint[] buoyPoints = [];
    public string[] ConfigOptions = [];

    /// <summary>One for each buoyancy point.</summary>
    protected ISampleHeightHelper[] _oceanHeightSamplers = [];
    protected ISampleFlowHelper? _oceanFlowSampler;

    private AnchorControl? _anchorControl;

    public virtual Vector3 GetRelativeVelocityThruWater() => rbody.Velocity;

    public virtual Vector3 GetAbsoluteVelocity() => rbody.Velocity;

    public virtual void SetOptions(string[] options) => ConfigOptions = options;

    public virtual bool EngineIsOn() => false;

    /// <summary>Remembered, as an anchor that has been let go is no longer below the boat.</summary>
    public AnchorControl? GetAnchorControl() => _anchorControl ??= SceneObject.GetBelow<AnchorControl>(includeInactive: true);

    protected override void OnCreate() => rbody = SceneObject.GetBelow<Body>()!;

    protected override void OceanHasChanged()
    {
        _oceanHeightSamplers = Array.ConvertAll(buoyPoints, _ => OceanManager.NewSampleHeightHelper());
        _oceanFlowSampler = OceanManager.NewSampleFlowHelper();
    }
}
