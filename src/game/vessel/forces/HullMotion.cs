namespace Fairlead.Game;

/// <summary>
/// How a hull moves and lies in the water: the figures that all its forces are worked out from. The current is sampled in every
/// physics step; the rest follows at the pace of the boat's slow update.
/// </summary>
public sealed class HullMotion(Body body)
{
    private const float FlowSampleWidth = 8f;

    /// <summary>Keeps the speed safe to divide by.</summary>
    private const float SpeedFloor = 0.001f;

    private Vector3 _flowV;

    public Body Body => body;

    public SceneObject Hull => body.SceneObject;

    /// <summary>The current at the boat.</summary>
    public Vector3 Flow => _flowV;

    /// <summary>The horizontal velocity over ground.</summary>
    public Vector3 AbsoluteVelocity { get; private set; }

    public Vector3 RelativeVelocityThruWater { get; private set; }

    /// <summary>Through the water.</summary>
    public float Speed { get; private set; }

    /// <summary>Degrees, bow up or down.</summary>
    public float Pitch { get; private set; }

    /// <summary>Degrees, to either side.</summary>
    public float Heel { get; private set; }

    public void SampleCurrent(ISampleFlowHelper sampler)
    {
        sampler.Init(Hull.Position, FlowSampleWidth);
        sampler.Sample(ref _flowV);
        RelativeVelocityThruWater = AbsoluteVelocity - _flowV;
    }

    public void Measure()
    {
        AbsoluteVelocity = body.Velocity.Flat;
        Speed = RelativeVelocityThruWater.Length() + SpeedFloor;
        var angles = Hull.LocalEuler;
        Pitch = MathF.Abs(Maths.AngleDifference(0f, angles.X));
        Heel = MathF.Abs(Maths.AngleDifference(0f, angles.Z));
    }
}
