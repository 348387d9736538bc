/*
 * Looks up each engine's lever by its configured name at the start and ties it to that engine's
 * throttle value through a subscription in the boat's property group.
 */
namespace Fairlead.Game;

/// <summary>Shows a lever for each engine in the boat's model and moves it with the throttle.</summary>
public sealed class BoatControlEngine : Component
{
    private const float FullThrowDegrees = 75f;

    protected override void OnStart()
    {
        var boat = SceneObject.Require<BoatFloat>();
        foreach (var (index, engine) in boat.GetBoatConfig().Engines.Index())
        {
            if (SceneObject.FindBelow(engine.ThrottleModelName) is not { } lever)
            {
                Log.Error("Cannot find throttles by name " + engine.ThrottleModelName);
                continue;
            }

            lever.Parent!.Active = true;
            // The resting pose is kept so that X is replaced and does not add up: throttle 0.5
            // gives 37.5 degrees.
            var rest = lever.LocalEuler;
            var key = BoatFloat.ThrottleKey(index);
            BProp<float>.Use(key, throttle => lever.LocalEuler = rest with { X = throttle.value * FullThrowDegrees }, boat.bPropGroup);
        }
    }
}
