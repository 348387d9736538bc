namespace Fairlead.Game;

/// <summary>Lets the user see the cells of the wind map that follows the boat.</summary>
public sealed class WindMapPlayerConnector : Component, IRemoteConfigDatasource
{
    private const float MessageSeconds = 1f;

    public float Zoom = 1f;

    private WindMap Map => SceneObject.Require<WindMap>();

    public void PropertiesHaveChanged(RemoteConfigAccess rca) => Map.SetZoom(Zoom);

    public void ToggleInWorldDisplay()
    {
        Map.SetVisible(!Map.IsVisible);
        UIMessage.DismissCurrent();
        UIMessage.DisplayHelp(Map.IsVisible ? "windmap.in-world.enabled" : "windmap.in-world.disabled", MessageSeconds);
    }
}
