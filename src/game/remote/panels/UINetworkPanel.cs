namespace Fairlead.Game;

/// <summary>Switches the link on and off, sets where it connects, and checks that the service and the boat's host answer.</summary>
public sealed class UINetworkPanel : Component
{
    private const float HostFindingSeconds = 4f;

    public TextField Port = null!;
    public TextField Host = null!;
    public Toggle bEnabled = null!;
    public Toggle bReverse = null!;
    public Toggle AutoScan = null!;

    public void SetEnabled(bool isOn) => StoreAndConnect(RemoteController.EnabledKey, isOn);

    public void SetReverse(bool isOn) => StoreAndConnect(RemoteController.ReverseKey, isOn);

    public void SetAutoScan(bool isOn)
    {
        if (isOn && !Preferences.GetBool("AutoScan", true))
        {
            Preferences.SetString("HostIP", "");
        }

        Preferences.SetBool("AutoScan", isOn);
        RemoteController.AutoStart();
        _setFields();
    }

    public void OnHostChanged()
    {
        // The client reads the address only when it starts.
        if (Host.Text.Trim() is { Length: > 0 } host && host != Preferences.GetString("HostIP"))
        {
            RemoteController.Disconnect();
            Preferences.SetString("HostIP", host);
        }

        RemoteController.AutoStart();
        _setFields();
    }

    /// <summary>A new port switches the link off; it is used when the user switches it on again.</summary>
    public void OnPortChanged(string text)
    {
        if (NetworkTool.ParsePort(text) is var port && port != NetworkTool.HostPort)
        {
            Preferences.SetInt("HostPort", port);
            bEnabled.IsOn = false;
        }

        _setFields();
    }

    /// <summary>Checks the service and, while the link is down, the host that this machine is to call.</summary>
    public void TestService()
    {
        // A connected link is proved by its keep-alives; a check would come as another peer, to which the game answers with its
        // boat's properties, and the remote control would reset its sails.
        if (!RemoteController.IsConnected() && Host.Text.Trim() is { Length: > 0 } host)
        {
            StartRoutine(TestHost(host, NetworkTool.HostPort));
        }

        NetRequest.ShowNetworkErrors = true;
        NetRequest.SetContext("PING");
        NetRequest.APICallJson("system/ping", "", null, OnReply, NetRequest.CachePolicy.Never, ignoreError: false);

        static void OnReply(JsonNode? answer, string? error)
        {
            if (error is null && answer?.AsString == "pong")
            {
                UIMessage.DisplayCentered("network.ok", 2f);
            }
        }
    }

    public void Close()
    {
        Preferences.Save();
        SceneObject.Active = false;
    }

    protected override void OnCreate() => NetworkStream.onNotification += OnStream;

    protected override void OnEnable() => _setFields();

    protected override void OnDestroy() => NetworkStream.onNotification -= OnStream;

    private void OnStream(NetworkStream.NetLayerMessage message, string payload)
    {
        // A search reports every second, which must not wipe out what is being typed.
        if (Widgets.Focused is not TextField && message != NetworkStream.NetLayerMessage.Disconnected)
        {
            _setFields();
        }
    }

    private void StoreAndConnect(string key, bool isOn)
    {
        Preferences.SetBool(key, isOn);
        OnHostChanged();
    }

    private void _setFields()
    {
        Port.SetSilently($"{NetworkTool.HostPort}");
        Host.SetSilently(Preferences.GetString("HostIP"));
        bEnabled.SetSilently(Preferences.GetBool(RemoteController.EnabledKey, true));
        bReverse.SetSilently(Preferences.GetBool(RemoteController.ReverseKey));
        bReverse.SceneObject.Active = bEnabled.IsOn;
        AutoScan.SetSilently(Preferences.GetBool("AutoScan", true));
    }

    private static IEnumerator<Wait> TestHost(string host, int port)
    {
        var finding = Task.Run(() => HostCheck.Run(host, port));
        yield return Wait.Until(() => finding.IsCompleted);
        if (finding.IsCompletedSuccessfully)
        {
            UIMessage.DisplayCentered(finding.Result.Key, HostFindingSeconds, finding.Result.Args);
        }
        else
        {
            Log.Warning($"The check of {host} failed: {finding.Exception?.InnerException?.Message}");
        }
    }
}
