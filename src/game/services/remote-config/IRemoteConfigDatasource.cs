namespace Fairlead.Game;

/// <summary>A component whose fields a <see cref="RemoteConfigLink"/> on the same object sets by name.</summary>
public interface IRemoteConfigDatasource
{
    /// <summary>Called after the fields have been set, with the configuration under the link's prefix.</summary>
    void PropertiesHaveChanged(RemoteConfigAccess rca)
    {
    }
}
