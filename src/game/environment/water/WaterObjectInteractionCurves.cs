namespace Fairlead.Game;

/// <summary>Tunes the <see cref="WakeSphere"/> on its object by the boat's speed through the water and its rate of turn.</summary>
public sealed class WaterObjectInteractionCurves : Component, IRemoteConfigDatasource
{
    public Body? ParentBody;
    public float Interval = 1f;

    /// <summary>The change of speed, in world units a second, that is worth a new tuning.</summary>
    public float SpeedDifference = 1f;

    /// <summary>The speed that stands for 1 on <see cref="SpeedCurve"/>.</summary>
    public float SpeedSaturation = 10f;

    public Curve SpeedCurve = Curve.Constant(1f);
    public float SpeedMultiplier = 1f;
    public float maxSpeed = 20f;
    public float weightInit = 2f;
    public float weightFactor;
    public float weightMax = 20f;
    public bool invertWeight;

    /// <summary>A factor on the weight, by the rate of turn in radians a second.</summary>
    public Curve AngularAmplifier = Curve.Constant(1f);

    public float minWeightToTurnOn = 0.1f;

    private Routine? _tuning;

    public void PropertiesHaveChanged(RemoteConfigAccess rca)
    {
        if (!rca.KeyExists("active"))
        {
            return;
        }

        SceneObject.Active = rca.GetBool("active");
        if (!SceneObject.Active)
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnEnable() => _tuning = StartRoutine(FollowSpeed());

    protected override void OnDisable() => StopRoutine(_tuning);

    private IEnumerator<Wait> FollowSpeed()
    {
        ParentBody ??= SceneObject.GetAbove<Body>();
        if (ParentBody?.SceneObject.GetBelow<IWaterInfo>() is not { } boat || SceneObject.Get<WakeSphere>() is not { } wake)
        {
            yield break;
        }

        var tunedSpeed = 0f;
        while (true)
        {
            yield return Wait.Seconds(Interval);
            var speed = boat.GetRelativeVelocityThruWater().Length();
            if (MathF.Abs(speed - tunedSpeed) > SpeedDifference)
            {
                tunedSpeed = speed;
                Tune(wake, SpeedCurve.Evaluate(speed / SpeedSaturation), MathF.Abs(ParentBody.AngularVelocity.Y));
            }
        }
    }

    private void Tune(WakeSphere wake, float pace, float yawRate)
    {
        var weight = weightInit * (pace * weightFactor + 1f) * AngularAmplifier.Evaluate(yawRate);
        wake.MaxSpeed = pace * SpeedMultiplier + maxSpeed;
        wake.Enabled = weight > minWeightToTurnOn;
        if (wake.Enabled)
        {
            wake.Weight = MathF.Min(weight, weightMax) * (invertWeight ? -1f : 1f);
        }
    }
}
