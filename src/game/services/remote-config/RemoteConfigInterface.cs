namespace Fairlead.Game;

/// <summary>Fetches the remote configuration at the start and at its own interval, and delivers it to every receiver.</summary>
public sealed class RemoteConfigInterface : Component
{
    private const float RedeliverySeconds = 2f;
    private const float MinFetchIntervalSeconds = 1f;

    private static RemoteConfigInterface? _instance;
    private static RemoteConfigAccess? _currValues;

    /// <summary>Seconds of game time between fetches, as the configuration itself sets them.</summary>
    public float FetchInterval;

    /// <summary>Seconds of real time after which the receivers are told that nothing came.</summary>
    public float LoadTimeout = 10f;

    public IRemoteConfigService Service = new RemoteConfigFiles();

    private Routine? _needUpdate;
    private Routine? _timeout;

    /// <summary>Receives the configuration, or null after a fetch has timed out.</summary>
    public delegate void RemoteConfigNotification(RemoteConfigAccess? cfg);

    public static event RemoteConfigNotification? onNotification;

    /// <summary>The configuration, or null before the first fetch. Read it at once: the next call changes its prefix.</summary>
    public static RemoteConfigAccess? Access(string? prefix)
    {
        _currValues?.SetPrefix(prefix);
        return _currValues;
    }

    /// <summary>Sets the target's fields from every configuration delivered from now on.</summary>
    public static void RegisterReceiver(object target, string? prefix, bool nonPublics) =>
        onNotification += config => config?.ApplyToObject(target, nonPublics, prefix);

    /// <summary>Asks for the configuration to be delivered once more, for receivers that came late.</summary>
    public static void NeedUpdate()
    {
        if (_instance.Exists() && _instance._needUpdate is not { IsRunning: true })
        {
            _instance._needUpdate = _instance.StartRoutine(_instance.Redeliver());
        }
    }

    protected override void OnCreate()
    {
        _instance = this;
        Fetch();
    }

    private static void Deliver(JsonNode? values)
    {
        // Each receiver has an access of its own, so that none sees a prefix that another has set.
        foreach (var receiver in Delegate.EnumerateInvocationList(onNotification))
        {
            try
            {
                receiver(values is null ? null : new RemoteConfigAccess(values));
            }
            catch (Exception exception)
            {
                Log.Warning($"error during cfg apply:{exception}");
            }
        }
    }

    private static IEnumerator<Wait> ReportEmptyConfiguration()
    {
        yield return Wait.Frame;
        if (NetRequest.NetworkAvailable(allowMobile: true, silently: false))
        {
            UIMessage.DisplayCentered("cfg.load.error");
        }
    }

    private void Fetch()
    {
        if (_timeout is { IsRunning: true })
        {
            return;
        }

        var attributes = RemoteConfigAttributes.Collect();
        Log.Info($"CFG: fetching data for user.email='{attributes.Email}' user.installId='{attributes.InstallId}'");
        foreach (var (name, value) in attributes.App)
        {
            Log.Info($"CFG SEND: app.{name}='{value}'");
        }

        _timeout = StartRoutine(GiveUpLater());
        Service.Fetch(attributes, Complete);
    }

    private void Complete(bool succeeded)
    {
        if (IsDestroyed)
        {
            return;
        }

        StopRoutine(_timeout);
        var values = Service.Values;
        Log.Info($"CFG: Remote Config loaded: {(succeeded ? "Success" : "Failed")}");
        foreach (var (key, value) in values.Members)
        {
            Log.Info($"CFG RESULT: {key} {value}");
        }

        _currValues = new RemoteConfigAccess(values);
        Deliver(values);
        NeedUpdate();

        FetchInterval = values["cfg.fetch-interval"].AsFloat;
        if (FetchInterval > MinFetchIntervalSeconds)
        {
            CallLater(Fetch, FetchInterval);
        }

        if (values.Count == 0)
        {
            StartRoutine(ReportEmptyConfiguration());
        }
    }

    private IEnumerator<Wait> GiveUpLater()
    {
        yield return Wait.RealSeconds(LoadTimeout);
        Log.Warning("CFG: Remote Config failed to load (timeout)!");
        Deliver(null);
    }

    private IEnumerator<Wait> Redeliver()
    {
        yield return Wait.RealSeconds(RedeliverySeconds);
        Deliver(Service.Values);
    }
}
