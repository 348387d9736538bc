namespace Fairlead.Content;

/// <summary>The objects that connect a stage to the service. They come first, since others send requests as they are created.</summary>
public static class OnlineServices
{
    public static SceneObject Build()
    {
        var services = new SceneObject("Services");
        services.AddChild("NetRequest").Add<NetRequest>();
        services.AddChild("LogReport").With(new LogReport { LogIgnoreWords = "NetRequest load queue" }, new RemoteConfigLink());
        services.AddChild("AccountManager").With(new AccountManager(), new RemoteConfigLink());
        services.AddChild("Analytics").With(new AppAnalytics(), new RemoteConfigLink());
        services.AddChild("RemoteConfig").Add<RemoteConfigInterface>();
        return services;
    }
}
