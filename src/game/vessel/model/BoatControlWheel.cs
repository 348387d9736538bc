/*
 * Collects the wheel objects named in the boat's configuration, then subscribes to the rudder
 * value, so that the list is complete before OnRudder can turn anything.
 */
namespace Fairlead.Game;

/// <summary>Turns the wheels of the boat's model with the rudder.</summary>
public sealed class BoatControlWheel : Component
{
    private const float HardOverDegrees = 170f;

    private readonly List<SceneObject> _wheels = [];

    protected override void OnStart()
    {
        var boat = SceneObject.Require<BoatFloat>();
        foreach (var helm in boat.GetBoatConfig().Helms)
        {
            if (SceneObject.FindBelow(helm.WheelModelName) is { } wheel)
            {
                _wheels.Add(wheel);
            }
            else
            {
                Log.Error("Cannot find wheel by name " + helm.WheelModelName);
            }
        }

        BProp<float>.Use(BoatFloat.RudderKey, OnRudder, boat.bPropGroup);
    }

    private void OnRudder(BProp<float> rudder)
    {
        if (!IsLive)
        {
            return;
        }

        foreach (var wheel in _wheels)
        {
            // Rudder 0.5 gives -85 degrees; values beyond -1 or 1 stop at 170 degrees either way.
            // Only Z changes, so the wheel keeps its tilt.
            wheel.LocalEuler = wheel.LocalEuler with { Z = Maths.Clamp(rudder.value, -1f, 1f) * -HardOverDegrees };
        }
    }
}
