namespace Fairlead.Game;

/// <summary>The app controller of a remote control, which loads no scene and only a stand-in for the boat.</summary>
public sealed class AppControlRemote : AppControl
{
    protected override void OnCreate()
    {
        BecomeInstance();

        // Asking for changes is what marks the preferences as in need of saving.
        Preferences.onNotification += OnPreferences;
    }

    protected override void OnStart()
    {
        Localization.EnableNetwork(true);
        Preferences.Load();
        CallLater(_init, 1f);
    }

    private static void _init() => Player.SelectBoatByName(BoatFloatRemoteVirtual.Key, dontsave: true);
}
