namespace Fairlead.Headless;

// Taking a boat out.
public sealed partial class HeadlessGame
{
    /// <summary>A scene with nothing in it, far from the land.</summary>
    public const string OpenSea = "SeaTrial";

    /// <summary>Starts the game with this boat lying in the open sea, heading along +z, with no wind and no waves.</summary>
    public Skipper PutToSea(string boat = Player.DefaultBoat, int engines = 1, int rudders = 1)
    {
        Preferences.Load();
        Preferences.SetString("SelectedBoatName", boat);
        Preferences.SetInt(BoatOptions.EngineCountKey + boat, engines);
        Preferences.SetInt(BoatOptions.RudderCountKey + boat, rudders);
        Preferences.SetFloat(OceanManager.WaveHeightKey, 0f);
        Preferences.Save();
        UIMessage.SetAutomatedRun(true);
        Start();
        WaitUntilAfloat();

        var scene = new VEKScene();
        scene.LoadFromConfigOrServer(OpenSea, startAtPos2: false, traffic: 0, customWeather: true, reverseBoat: false, silently: false);
        scene.Activate(forceLoad: true, null);
        WaitUntil(() => Player.GetBoatFloat() is { IsPhysicsActive: false });
        var skipper = new Skipper(this);
        skipper.SetWind(0f, 0f);
        WaitUntilAfloat();
        return skipper;
    }

    /// <summary>Waits for the player's boat to be released and to have settled.</summary>
    public void WaitUntilAfloat() => WaitUntil(() => Player.GetBoatFloat() is { IsPhysicsActive: true, bPropGroup: not null });
}
