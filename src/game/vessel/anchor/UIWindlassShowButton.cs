namespace Fairlead.Game;

/// <summary>Shows the button that it is on only while the boat is slow enough to anchor.</summary>
public sealed class UIWindlassShowButton : Component, IRemoteConfigDatasource
{
    /// <summary>World units a second over ground.</summary>
    public float maxSpeedForButton = 3f;

    protected override void OnStart() => BoatFloat.onNotification += OnBoatMessage;

    protected override void OnDestroy() => BoatFloat.onNotification -= OnBoatMessage;

    private void OnBoatMessage(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message == BoatFloat.BoatMessage.SpeedChanged)
        {
            SceneObject.Active = boat.GetSpeedAbsolute(inKnots: false) < maxSpeedForButton;
        }
    }
}
