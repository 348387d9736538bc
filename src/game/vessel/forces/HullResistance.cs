namespace Fairlead.Game;

/// <summary>What the water does to a hull as a whole: it holds it back, carries it along, and gives back some way in a turn.</summary>
public sealed class HullResistance(BoatParam config, HullMotion motion)
{
    private const float SlowestResistedSpeed = 0.2f;

    /// <summary>Radians a second.</summary>
    private const float SlowestTurn = 0.01f;

    private readonly float _maxSpeed = config.MaxSpeedFactor * MathF.Sqrt(config.Size.Z);

    /// <summary>The share of the resistance ahead that is left; below 1 on the plane.</summary>
    public float PlaningFactor { get; set; } = 1f;

    public Vector3 ResistanceForce { get; private set; }

    public void Refresh(bool goingBackward)
    {
        var speed = motion.Speed;
        var coefficient = config.WaterResistance * (goingBackward ? config.WaterResistanceBackwardFactor : PlaningFactor);
        var resistance = coefficient * MathF.Pow(speed / _maxSpeed, config.WaterResistanceExponent);
        if (speed > _maxSpeed && config.WaterResistanceOverFactor > 0f)
        {
            resistance *= (speed - _maxSpeed) * config.WaterResistanceOverFactor + 1f;
        }

        ResistanceForce = motion.RelativeVelocityThruWater.Flat / speed * resistance;
    }

    public void Apply(bool goingBackward)
    {
        var body = motion.Body;
        if (config.FlowForce > 0f)
        {
            body.AddAcceleration(-motion.RelativeVelocityThruWater * config.FlowForce);
        }

        if (motion.Speed > SlowestResistedSpeed)
        {
            body.AddForce(ResistanceForce);
        }

        var turnRate = MathF.Abs(body.AngularVelocity.Y);
        if (turnRate > SlowestTurn && config.CentrifugalForce > 0f)
        {
            var course = goingBackward ? -motion.Hull.Forward : motion.Hull.Forward;
            body.AddForce(course * (turnRate * config.CentrifugalForce * motion.RelativeVelocityThruWater.LengthSquared()));
        }
    }
}
