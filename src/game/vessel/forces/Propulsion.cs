namespace Fairlead.Game;

/// <summary>The thrust and prop walk of a boat's propellers, and the push of its thrusters.</summary>
public sealed class Propulsion(BoatParam config, HullMotion motion)
{
    private readonly Vector3 _trim = Vector3.Up * Maths.Sin(config.EngineTrimAngle);
    private Quaternion _turnAhead = Quaternion.Identity;
    private Quaternion _turnAstern = Quaternion.Identity;
    private float _efficiency;

    /// <summary>For each engine, the sideways force at full power ahead; positive to starboard.</summary>
    public float[] PropWalkAhead { get; } = new float[config.Engines.Length];

    /// <summary>For each engine, the sideways force at full power astern; positive to port.</summary>
    public float[] PropWalkAstern { get; } = new float[config.Engines.Length];

    /// <summary>The rudder turns the propeller's wash with it, which steers a boat that has no way on yet.</summary>
    public void SetRudderAngle(float angle)
    {
        _turnAhead = Quaternion.FromYaw(-angle * config.RuderEngineRatio);
        _turnAstern = Quaternion.FromYaw(-angle * config.RuderEngineRatioBackward);
    }

    /// <summary>The direction (1 or -1) only counts for the port engine of a pair.</summary>
    public void SetPropWalk(float force, float portDirection)
    {
        for (var i = 0; i < PropWalkAstern.Length; i++)
        {
            PropWalkAstern[i] = i == 0 && PropWalkAstern.Length == 2 ? force * portDirection : force;
            PropWalkAhead[i] = PropWalkAstern[i] * config.PropWalkForwardFactor;
        }
    }

    public void Refresh() => _efficiency = MathF.Max(0f, 1f - MathF.Pow(motion.Pitch / config.EngineEfficiancyAngle, 2f));

    public void ApplyEngines(float[] powers, float[] submersions)
    {
        var hull = motion.Hull;
        for (var i = 0; i < powers.Length; i++)
        {
            var engine = config.Engines[i];
            if (powers[i] == 0f || submersions[engine.BouyPointIdx] <= 0f)
            {
                continue;
            }

            var fullForce = powers[i] > 0f
                ? _turnAhead * (hull.Forward + _trim) * engine.Power + hull.Right * PropWalkAhead[i]
                : _turnAstern * hull.Forward * engine.Power + hull.Right * PropWalkAstern[i];
            motion.Body.AddForce(fullForce * (powers[i] * _efficiency), hull.PointToWorld(engine.Position));
        }
    }

    public void ApplyThrusters(float[] forces)
    {
        for (var i = 0; i < forces.Length; i++)
        {
            if (forces[i] != 0f)
            {
                motion.Body.AddForce(motion.Hull.Right * forces[i], motion.Hull.PointToWorld(config.Thrusters[i].Position));
            }
        }
    }
}
