namespace Fairlead.Game;

/// <summary>Lifts a hull at its buoyancy points and lets the waves push it about there.</summary>
public sealed class Buoyancy(BoatParam config, HullMotion motion)
{
    /// <summary>Points aft of this, in world units, tell whether the rudder is in the water.</summary>
    public const float SternZ = -0.3f;

    private readonly BouyPoint[] _points = config.BouyPoints;
    private readonly float _waterlineHeight = WorldTool.Length_InternalToWorld(config.WaterlineHeight);
    private float _liftLimit = 10f;
    private float _waterHeight;
    private Vector3 _waterVelocity;
    private bool _hasLeftWater;

    /// <summary>For each point, how deep it lay in the last step; after damping, where that applied.</summary>
    public float[] Submersions { get; } = new float[config.BouyPoints.Length];

    public bool IsSternSubmerged()
    {
        for (var i = 0; i < _points.Length; i++)
        {
            if (_points[i].Position.Z < SternZ && Submersions[i] > 0f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a point has been out of the water since this was last asked.</summary>
    public bool TakeHasLeftWater()
    {
        var hasLeftWater = _hasLeftWater;
        _hasLeftWater = false;
        return hasLeftWater;
    }

    public void Refresh() => _liftLimit = config.LiftLimit * (motion.Speed * config.LiftLimitSpeedFactor + 1f);

    /// <summary>Adds submersion by each point's balance, which trims the hull as it climbs onto the plane.</summary>
    public void Trim(float pushDown)
    {
        foreach (var point in _points)
        {
            point._YOffset = pushDown * point.DisplaceBalance;
        }
    }

    public void Apply(ISampleHeightHelper[] samplers, FloatAssist? assist)
    {
        for (var i = 0; i < _points.Length; i++)
        {
            var point = _points[i];
            var position = motion.Hull.PointToWorld(point.Position);
            samplers[i].Init(position, point.SampleWidth, true);
            samplers[i].SampleHV(ref _waterHeight, ref _waterVelocity);
            if (point.FloatAssistIdx >= 0)
            {
                assist?.SetOceanHeight(point.FloatAssistIdx, _waterHeight);
            }

            var submersion = _waterHeight - _waterlineHeight + point._YOffset - position.Y;
            _hasLeftWater |= submersion <= 0f;
            if (submersion > 0f)
            {
                submersion = Damp(submersion, Submersions[i]);
                Lift(point, position, submersion);
            }

            Submersions[i] = submersion;
        }
    }

    // Less lift on the way up than on the way down is what takes the energy out of a bobbing hull.
    private float Damp(float submersion, float before) =>
        submersion - before < config.DeltaDiffThreshold ? submersion * config.DistanceShrinkFactor : submersion;

    private void Lift(BouyPoint point, Vector3 position, float submersion)
    {
        var lift = MathF.Min(point.UpForce * submersion * submersion * submersion, _liftLimit);
        motion.Body.AddAcceleration(Vector3.Up * lift + WavePush(point, submersion), position);
    }

    private Vector3 WavePush(BouyPoint point, float submersion)
    {
        if (point.ResistanceThreshold == 0f || submersion <= point.ResistanceThreshold)
        {
            return Vector3.Zero;
        }

        var push = (_waterVelocity - motion.RelativeVelocityThruWater) * point.ResistancePower;
        push.Y = MathF.Max(push.Y, 0f);
        return submersion > point.SubmergeThreshold ? push * point.SubmergeResistanceFactor : push;
    }
}
