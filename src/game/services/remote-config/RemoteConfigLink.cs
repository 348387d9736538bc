namespace Fairlead.Game;

/// <summary>Hands every delivered configuration to the <see cref="IRemoteConfigDatasource"/> components on its object.</summary>
public sealed class RemoteConfigLink : Component
{
    public string ParameterPrefix = "";

    protected override void OnCreate()
    {
        RemoteConfigInterface.onNotification += Deliver;
        RemoteConfigInterface.NeedUpdate();
    }

    protected override void OnDestroy() => RemoteConfigInterface.onNotification -= Deliver;

    private void Deliver(RemoteConfigAccess? config)
    {
        if (config is null || IsDestroyed)
        {
            return;
        }

        var receivers = SceneObject.Components.OfType<IRemoteConfigDatasource>().ToList();
        if (receivers.Count == 0)
        {
            throw new InvalidOperationException(
                $"missing a component with implementation of IRemoteConfigDatasource on sceneobject {SceneObject.Name}");
        }

        foreach (var receiver in receivers)
        {
            config.SetPrefix(ParameterPrefix);
            Serve(receiver, config);
        }

        config.SetPrefix("");
    }

    private static void Serve(IRemoteConfigDatasource receiver, RemoteConfigAccess config)
    {
        try
        {
            config.ApplyToObject(receiver, nonPublics: true);
            receiver.PropertiesHaveChanged(config);
        }
        catch (Exception exception)
        {
            Log.Warning($"CFG: {receiver} failed: {exception}");
        }
    }
}
