namespace Fairlead.Game;

/// <summary>Turns the water that passes it, and stalls when it is asked to turn too much.</summary>
public sealed class Rudder(BoatParam config, HullMotion motion)
{
    private Quaternion _turn = Quaternion.Identity;
    private float _rollFactor = 1f;

    public bool IsStalled { get; private set; }

    /// <summary>Whether the water came from astern in the last step.</summary>
    public bool IsGoingBackward { get; private set; }

    /// <summary>Degrees; positive turns the bow to starboard.</summary>
    public void SetAngle(float angle) => _turn = Quaternion.FromYaw(-angle);

    /// <summary>A heeled rudder loses its grip.</summary>
    public void Refresh() => _rollFactor = MathF.Pow(1f - motion.Heel / 90f, 2f);

    public void Apply()
    {
        var forward = motion.Hull.Forward;
        var position = motion.Hull.PointToWorld(config.RuderPosition);
        var velocity = (motion.Body.VelocityAt(position) - motion.Flow).Flat;
        IsGoingBackward = Vector3.Dot(forward, velocity.Normalized) < 0f;

        var deflection = _turn * (IsGoingBackward ? -forward : forward) - velocity.Normalized;
        var force = deflection.Flat * MathF.Pow(velocity.Length() * _rollFactor, config.RuderForceExponent);
        if (config.RuderStallFactor > 0f && (motion.Speed > config.MinimumStallSpeed || IsStalled))
        {
            var turbulence = deflection.Length() * force.Length();
            IsStalled = turbulence > (IsGoingBackward ? config.RuderStallBackwardThreshold : config.RuderStallForwardThreshold);
        }

        motion.Body.AddForce(force * (IsStalled ? config.RuderStallFactor : 1f) * config.RuderForce, position);
    }
}
