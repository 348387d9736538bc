namespace Fairlead.Game;

/// <summary>One spray of a boat, and how it answers to speed, turning and the depth of the hull there.</summary>
public sealed class WakeSplashPoint
{
    public required ParticleEmitter particleSystem;
    public int bouyPointIndex;

    /// <summary>In the boat's frame.</summary>
    public Vector3 emissionDirection;

    public float sizeBySpeed;
    public float sizeMax;
    public float speedBoost;
    public float speedMax;

    /// <summary>Strengthens the spray in turns to one side: positive for starboard.</summary>
    public float angularBoost;

    public float angularDirectionFactor;
    public float rotationMax;

    /// <summary>The submersion at which the spray starts from sea level.</summary>
    public float oceanHeightOffset;

    private Vector3 _rotation;
    private Vector3 _loc0;

    private SceneObject Nozzle => particleSystem.SceneObject;

    public void RememberPose()
    {
        (_loc0, _rotation) = (Nozzle.LocalPosition, Nozzle.LocalEuler);
        _rotation.Y = WorldTool.AngleCorrection(_rotation.Y);
    }

    /// <summary>Places and turns the spray, and returns its speed.</summary>
    public float Aim(float submersion, float strength, float rateOfTurn)
    {
        Nozzle.LocalPosition = _loc0;
        Nozzle.Position = Nozzle.Position with { Y = submersion - oceanHeightOffset };
        var boost = MathF.Max(rateOfTurn * angularBoost, 0f);
        var swing = boost > 0f ? MathF.Min(rotationMax, MathF.Abs(rateOfTurn) * angularDirectionFactor) : 0f;
        Nozzle.LocalEuler = _rotation with { Y = _rotation.Y * MathF.Max(0f, 1f - swing) };
        return MathF.Min(speedMax, speedBoost * strength * (boost + 1f));
    }
}
