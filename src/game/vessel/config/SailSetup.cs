namespace Fairlead.Game;

/// <summary>The tuning of one sail: its boom, its cloth and how quickly it is handled.</summary>
public sealed class SailSetup
{
    public float Interval;
    public float BoomMass = 300f;

    /// <summary>A boat whose main sail has 0 here has no sails.</summary>
    public float WindForceFactorToCloth;
    public float Bias;
    public float Power;
    public float ForwardThreshold;
    public float ForwardFactor;
    public float Exponent;
    public float TiltExponent = 1f;
    public float BackPower;
    public float BoomDamping;
    public float BoomColliderSize = 3f;
    public Vector2 BoomColliderPosition;
    public float ForceHeight;
    public float ForceZ;
    public float MaxBoomAngle;
    public float MinBoomAngle;
    public float SheetOutSpeed;
    public float SheetInSpeed;
    public float HoistSpeed;
    public float AttenuationThreshold;
    public float AttenuationStrength;
    public float AttenuationMinimum;
    public float FlappyThreshold = 0.07f;

    /// <summary>The boom's box. It touches nothing, but its centre is where the sail's force acts.</summary>
    public BoxShape BoomShape() =>
        new(new Vector3(1f, BoomColliderSize, BoomColliderSize), new Vector3(0f, BoomColliderPosition.X, BoomColliderPosition.Y));
}
