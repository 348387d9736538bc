namespace Fairlead.Game;

/// <summary>The wind's push on a boat. The bow is lighter than the stern and blows off first, so each end has its own wind point.</summary>
public sealed class Windage(BoatParam config, HullMotion motion, float hullLength)
{
    private readonly Vector3 _bowPoint = Vector3.Forward * (hullLength * config.WindPointBow);
    private readonly Vector3 _sternPoint = Vector3.Forward * (hullLength * config.WindPointStern);

    /// <summary>The user's setting; 1 treats the bow as the document has it.</summary>
    public float BowWindStrength { get; set; } = 1f;

    public Vector3 BowForce { get; private set; }

    public Vector3 SternForce { get; private set; }

    public void Refresh(Vector3 wind)
    {
        var apparent = wind - motion.AbsoluteVelocity;
        var downwind = apparent.Normalized;
        var alongShare = Maths.Clamp01(MathF.Abs(Vector3.Dot(downwind, motion.Hull.Forward)));
        var crossShare = MathF.Pow(1f - alongShare, config.WindCrossExponent);
        var force = downwind * (MathF.Pow(apparent.Length(), config.WindExponent) * config.WindForce);
        var source = motion.Hull.DirectionToLocal(-downwind);

        BowForce = force * (config.WindCrossBias + crossShare * config.WindCrossStrengthBow)
            * BowExposure(source * config.WindPointBowRadius) * (BowWindStrength * 0.5f + 0.5f);
        SternForce = force * (config.WindCrossBias + crossShare * config.WindCrossStrengthStern)
            * SternExposure(source * config.WindPointSternRadius);
    }

    public void Apply()
    {
        motion.Body.AddForce(BowForce, motion.Hull.PointToWorld(_bowPoint));
        motion.Body.AddForce(SternForce, motion.Hull.PointToWorld(_sternPoint));
    }

    // Each end feels wind from the side and from its own direction, and lies in the other's lee.
    private float BowExposure(Vector3 source) =>
        Maths.Clamp01(source.X * source.X + (source.Z > config.WindPointBow ? source.Z * config.WindPointbowFromAheadBias : 0f));

    private float SternExposure(Vector3 source) =>
        Maths.Clamp01(source.X * source.X + (source.Z < config.WindPointStern ? -source.Z * config.WindPointSternFromBehindBias : 0f));
}
