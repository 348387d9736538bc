/*
 * Edits the link's stored settings and restarts the link with them. Connect stores host and port,
 * stops the link and starts it again after a pause; a change of side goes the same way, while the
 * scan toggle is only stored. The fields are filled again from the preferences on set-up, on
 * activation and on SetVisible.
 */
namespace Fairlead.Game;

/// <summary>The settings tab that restarts the link with another host, port or side.</summary>
public sealed class UIPanel_SettingsRemote() : SettingsTab(Holds.Nothing), IRemoteControlObjectOnOff
{
    private const float ReconnectSeconds = 1f;

    public TextField Host = null!;
    public TextField Port = null!;
    public Toggle AutoScan = null!;
    public Toggle ReverseMode = null!;

    /// <summary>Where a remote control finds this machine, while it listens.</summary>
    public Label? Listening;

    public void SetAutoScan(bool isOn) => Preferences.SetBool("AutoScan", isOn);

    public void SetReverseMode(bool isOn)
    {
        Preferences.SetBool(RemoteController.ReverseKey, isOn);
        Connect();
    }

    public void Connect()
    {
        Preferences.SetString("HostIP", Host.Text.Trim());
        Preferences.SetInt("HostPort", NetworkTool.ParsePort(Port.Text));
        // NetworkStream.SetMode ignores the mode it already has, so without this stop a new host
        // on the same side would restart nothing.
        RemoteController.Disconnect();
        CallLater(_delayedconnect, ReconnectSeconds);
    }

    /// <summary>
    /// The argument is ignored: the call only refreshes the fields.
    /// </summary>
    public void SetVisible(bool b) => _setData();

    protected override void SetupContent() => _setData();

    protected override void HasBeenActivated(List<UIPanel> others)
    {
        base.HasBeenActivated(others);
        _setData();
    }

    private static void _delayedconnect()
    {
        // AutoStart may have started the link during the pause; a running link is left alone.
        if (!RemoteController.IsRunning())
        {
            RemoteController.Connect();
        }
    }

    private void _setData()
    {
        Host.SetSilently(Preferences.GetString("HostIP"));
        Port.SetSilently($"{NetworkTool.HostPort}");
        AutoScan.SetSilently(Preferences.GetBool("AutoScan", true));
        ReverseMode.SetSilently(Preferences.GetBool(RemoteController.ReverseKey));

        // A server that could not start has said so, and listens nowhere.
        Listening?.Text = NetworkStream.ListeningOn() is { } address ? Localization.StringForKey("ui.remote.listening.at", [address]) : "";
    }
}
