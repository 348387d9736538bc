namespace Fairlead.Game;

/// <summary>Where the remote configuration comes from.</summary>
public interface IRemoteConfigService
{
    /// <summary>The values of the last fetch that succeeded, as a flat JSON object.</summary>
    JsonNode Values { get; }

    /// <summary>Fetches the values for this user and app, and later tells on the main thread whether that succeeded.</summary>
    void Fetch(RemoteConfigAttributes attributes, Action<bool> completed);
}
