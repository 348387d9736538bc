namespace Fairlead.Tools;

/// <summary>The scene that the whole game is measured in: the full marina with traffic, four lines out and 15 knots of wind.</summary>
internal static class FullMarina
{
    public const string Subject = "Full marina";

    /// <summary>The game's default frame rate.</summary>
    public const int FramesPerSecond = 30;

    private const int Lines = 4;

    /// <summary>Long enough for the lines to take the load, the wind to set in and the banners to go.</summary>
    private const float SettlingSeconds = 25f;

    /// <summary>Starts the game and lets the scene settle.</summary>
    public static void Enter(HeadlessGame game)
    {
        Prepare();
        game.Start();
        game.WaitUntilAfloat();
        Open(game, HeadlessGame.FullMarina);
        game.Wait(SettlingSeconds);
        if (Rope.IterateRopesForOwner(Rope.Owner.Player).Count() != Lines)
        {
            throw new InvalidOperationException($"The boat does not lie to {Lines} lines.");
        }
    }

    /// <summary>Keeps the game from taking the stepped clock for a fast machine and switching the reflections on.</summary>
    public static void Prepare()
    {
        Frames.Rate = FramesPerSecond;
        Preferences.Load();
        Preferences.SetBool("OceanCheck", true);
        UIMessage.SetAutomatedRun(true);
    }

    /// <summary>Opens a scene whether the catalogue lists it or not.</summary>
    public static void Open(HeadlessGame game, string sceneId)
    {
        var scene = new VEKScene();
        scene.LoadFromConfigOrServer(sceneId, startAtPos2: false, traffic: 0, customWeather: false, reverseBoat: false, silently: false);
        scene.Activate(forceLoad: true, null);
        game.WaitUntil(() => AppControl.Instance()!.GameState == AppControl.State.None);
        game.WaitUntil(() => AppControl.Instance()!.GameState == AppControl.State.Running);
        game.WaitUntilAfloat();
    }

    /// <summary>Gives each moored boat a twin outside the breakwater, as far from the player as itself and so simulated as often.</summary>
    public static void DoubleTheMooredBoats(HeadlessGame game)
    {
        var document = VEKScene.GetCurrent().Data;
        var mirror = document["Player"]["Position"].AsVector3.Z;
        foreach (var boat in document["Objects"].Items.Where(record => record["Template"].Text.StartsWith("Boats/")).ToList())
        {
            var twin = JsonNode.Parse(boat.ToString());
            var position = boat["Position"].AsVector3;
            (twin["Guid"], twin["Position"]) = ($"{boat["Guid"].Text}-twin", position with { Z = 2f * mirror - position.Z });
            VEKScene.GetCurrent().BuildObject(twin);
        }

        game.Wait(SettlingSeconds);
    }
}
