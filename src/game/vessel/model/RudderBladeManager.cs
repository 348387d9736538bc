namespace Fairlead.Game;

/// <summary>Shows one rudder blade or two, as the user has chosen, and swings them with the wheel.</summary>
public sealed class RudderBladeManager : Component
{
    /// <summary>The groups whose children are the blades. A boat without the choice has the same group in both.</summary>
    public required SceneObject RudderSingle;
    public required SceneObject RudderTwin;

    protected override void OnCreate() => BoatFloat.onNotification += OnBoatMessage;

    protected override void OnDestroy() => BoatFloat.onNotification -= OnBoatMessage;

    private static void Swing(SceneObject blades, float degrees)
    {
        foreach (var blade in blades.Children)
        {
            blade.LocalEuler = blade.LocalEuler with { Y = -degrees };
        }
    }

    private void OnBoatMessage(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message != BoatFloat.BoatMessage.Spawned || boat != SceneObject.GetAbove<BoatFloat>())
        {
            return;
        }

        var count = Player.GetOption_RudderCount();
        var (shown, hidden) = count == 2 ? (RudderTwin, RudderSingle) : (RudderSingle, RudderTwin);
        if (count is 1 or 2)
        {
            hidden.Active = false;
            shown.Active = true;
        }

        var maxAngle = boat.GetBoatConfig().RuderMaxAngle;
        BProp<float>.Use(BoatFloat.RudderKey, rudder => Swing(shown, rudder.value * maxAngle), boat.bPropGroup);
    }
}
