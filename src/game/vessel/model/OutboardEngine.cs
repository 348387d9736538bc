/*
 * Subscribes to the rudder of the boat above it and turns the model by the opposite yaw, so rudder
 * 0.5 with a largest angle of 30 gives -15 degrees; without a boat or its property group, it stays
 * still.
 */
namespace Fairlead.Game;

/// <summary>Swings an outboard engine's model with the wheel.</summary>
public sealed class OutboardEngine : Component
{
    private BProp<float>? _rudder;
    private float _maxAngle;

    protected override void OnStart()
    {
        if (SceneObject.GetAbove<BoatFloat>() is { bPropGroup: { } group } boat)
        {
            _maxAngle = boat.GetBoatConfig().RuderMaxAngle;
            _rudder = BProp<float>.Use(BoatFloat.RudderKey, OnRudder, group);
        }
    }

    protected override void OnDestroy() => _rudder?.DisconnectReceiver(OnRudder);

    private void OnRudder(BProp<float> rudder) => SceneObject.LocalRotation = Quaternion.FromYaw(-rudder.value * _maxAngle);
}
