/*
 * Steers the boat's spray emitters from a routine that runs while the component is enabled. Each
 * tick takes speed, turn rate and hull depth from the BoatFloat above, and Steer turns them into
 * emission, size and velocity for each point. Frame rate reports and configuration changes meet in
 * _setComplexity, which sets Enabled and so starts or stops the routine.
 */
namespace Fairlead.Game;

/// <summary>Throws spray from the bow and sides of the player's boat, unless the machine is too slow for it.</summary>
public sealed class WakeSplash : Component, IRemoteConfigDatasource
{
    private const float LeastFrameRate = 16f;
    private const float StartSeconds = 1f;
    private const float TickSeconds = 0.25f;

    public WakeSplashPoint[] wakeSplashes = [];

    /// <summary>A buoy point that is no deeper than this is out of the water.</summary>
    public float SubmergedY = -0.5f;

    public float SpeedFactor = 0.2f;
    public float SpeedBias = 0.5f;

    /// <summary>World units a second through the water.</summary>
    public float MinimumSpeed = 3f;

    /// <summary>0 switches the spray off.</summary>
    public int complexity = 1;

    private BoatFloat? boatFloat;
    private float _frameRate;

    public void PropertiesHaveChanged(RemoteConfigAccess rca) => _setComplexity();

    /// <summary>
    /// Stays subscribed while disabled, so that a better frame rate can switch the spray on again.
    /// </summary>
    protected override void OnStart() => SystemSpeedManager.onNotification += OnFrameRate;

    protected override void OnDestroy() => SystemSpeedManager.onNotification -= OnFrameRate;

    protected override void OnEnable() => StartRoutine(Spray());

    protected override void OnDisable()
    {
        StopAllRoutines();
        Array.ForEach(wakeSplashes, point => point.particleSystem.Emitting = false);
    }

    private void OnFrameRate(float fps, float deviationFromTarget)
    {
        _frameRate = fps;
        _setComplexity();
    }

    private void _setComplexity()
    {
        // A frame rate of 0 means that none has been reported yet and leaves the spray on; exactly
        // 16 turns it off.
        var isOn = complexity > 0 && _frameRate is 0f or > LeastFrameRate;
        if (Enabled && !isOn)
        {
            Log.Info("WakeSplash disabled");
        }

        Enabled = isOn;
    }

    private IEnumerator<Wait> Spray()
    {
        yield return Wait.Seconds(StartSeconds);
        // Done once, not at each enabling: Aim overwrites the nozzles' pose, so remembering it
        // again would take a steered pose for the rest pose.
        if (boatFloat is null)
        {
            boatFloat = SceneObject.GetAbove<BoatFloat>()!;
            Array.ForEach(wakeSplashes, point => point.RememberPose());
        }

        while (true)
        {
            foreach (var point in wakeSplashes)
            {
                Steer(point, boatFloat);
            }

            yield return Wait.Seconds(TickSeconds);
        }
    }

    private void Steer(WakeSplashPoint point, BoatFloat boat)
    {
        var (spray, speed, submersions) = (point.particleSystem, boat.GetSpeedRelative2Water(inKnots: false), boat.bouyPointsOceanDiffs);
        // A point whose index has no reading gets SubmergedY, which fails the strict test below
        // and emits nothing.
        var submersion = point.bouyPointIndex < submersions.Length ? submersions[point.bouyPointIndex] : SubmergedY;
        spray.Emitting = speed >= MinimumSpeed && submersion > SubmergedY;
        if (!spray.Emitting)
        {
            return;
        }

        // With the default factors, speed 5 and submersion 0 give (5 * 0.2 + 0.5) * 0.5 = 0.75.
        var strength = (speed * SpeedFactor + SpeedBias) * (submersion - SubmergedY);
        // Velocity over ground less velocity through the water leaves the water's own, so the
        // spray drifts with the current.
        var current = (boat.GetAbsoluteVelocity() - boat.GetRelativeVelocityThruWater()).Flat;
        spray.StartSize = MathF.Min(speed * point.sizeBySpeed, point.sizeMax);
        spray.VelocityOverLifetime =
            current + SceneObject.DirectionToWorld(point.emissionDirection) * point.Aim(submersion, strength, boat.GetAngularSpeed());
    }
}
