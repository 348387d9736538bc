/*
 * Builds a scene as one long coroutine that works on the document held by the root. The outer
 * routine, __load, runs Build beside itself, so that it can stop the stages at a wait when the
 * root goes. Build first waits for templates and boat, then settles the variant, merges the
 * harbour and moves the root, and only then builds objects and lines, because the later stages
 * read what the earlier ones wrote into the document or the scene. A user's run also gets the
 * boat's place, the welcome and the wind.
 */
namespace Fairlead.Game;

/// <summary>One build of a scene under a fresh root, from waiting for the templates to letting the wind blow.</summary>
internal sealed class SceneLoader(VEKScene scene, GameScene root)
{
    private const float PollSeconds = 0.1f;
    private const float MessageSeconds = 3f;
    private const float ForEverSeconds = 99999f;

    /// <summary>Gives the start lines time to take the load before the wind sets in.</summary>
    private const float LineSettlingSeconds = 8f;

    private const float NotableWindKnots = 4f;
    private const float StrongestWindKnots = 100f;

    public SceneObjectBuilder Objects { get; } = new(scene, root);

    public SceneLineBuilder Lines { get; } = new(scene, root);

    private JsonNode Document => root.jsonData;

    private bool IsUsersRun => !scene.IsInSilentMode();

    /// <summary>Runs the build, and gives it up if a later scene takes the root away meanwhile.</summary>
    public IEnumerator<Wait> __load()
    {
        var build = AppControl.TryRunRoutine(Build);
        yield return Wait.Until(() => build is not { IsRunning: true } || !root.Exists());
        build?.Stop();
    }

    /// <summary>Appends the harbour's records, except those that the scene overrides with its own of the same template and id.</summary>
    private static void _MergeObjects(JsonNode destination, JsonNode source)
    {
        foreach (var record in source)
        {
            // A record without an id cannot be matched, so it is added each time. With an id, quay
            // 7 is skipped if the scene has its own quay 7, while bollard 7 still goes in.
            if (record["Guid"].Text.Length == 0 || !destination.Items.Any(own => Identity(own) == Identity(record)))
            {
                destination.Add(record);
            }
        }

        static string Identity(JsonNode record) => record["Template"].Text + record["Guid"].Text;
    }

    private static float KnotsOf(JsonNode speed) => Maths.Clamp(speed.AsFloat, 0f, StrongestWindKnots);

    private static IEnumerator<Wait> AwaitTemplatePool()
    {
        // Waits at least one poll of 0.1 seconds, even if the templates are ready. A failed status
        // leads into ReportBrokenPool, whose last wait of 99999 seconds, more than 27 hours, in
        // effect holds the build there.
        do
        {
            yield return Wait.Seconds(PollSeconds);
            LoadingInfo.Show("Waiting for models ...");
            if (TemplateManager.GetStatus() == LoadStatus.Failed)
            {
                yield return Wait.For(ReportBrokenPool());
            }
        }
        while (TemplateManager.GetStatus() != LoadStatus.Succeeded);
        LoadingInfo.Show("OK");
    }

    private static IEnumerator<Wait> ReportBrokenPool()
    {
        LoadingInfo.Show("Error loading models!");
        AppControl.Instance()?.VersionCheckObject?.Active = true;
        yield return Wait.Seconds(1f);
        VersionCheck.EmergencyMessage(Localization.StringForKey("emergency.load-error"), "quit", "Quit", null);
        yield return Wait.Seconds(ForEverSeconds);
    }

    private static IEnumerator<Wait> AwaitBoat()
    {
        LoadingInfo.Show("Waiting for boat ...");
        yield return Wait.Until(() => Player.GetBoatFloat().Exists() || Player.HasNoBoat);
        // The wait above also ends for a player without a boat, so this check tells the two cases
        // apart. BeginRun counts on a boat being there, so a run without one is held here.
        if (!Player.GetBoatFloat().Exists())
        {
            LoadingInfo.Show("Error loading boat!");
            AppControl.Instance()?.VersionCheckObject?.Active = true;
            yield return Wait.Seconds(1f);
            VersionCheck.EmergencyMessage(Localization.StringForKey("emergency.boat-error"), "quit", "Quit", null);
            yield return Wait.Seconds(ForEverSeconds);
        }

        LoadingInfo.Show("OK");
    }

    private IEnumerator<Wait> Build()
    {
        yield return Wait.For(AwaitTemplatePool());
        yield return Wait.For(AwaitBoat());
        BeginRun();
        yield return Wait.For(MergeHarbour());
        yield return Wait.RealSeconds(1f);
        MoveToLocation();
        LoadingInfo.Show("loading objects");
        yield return Wait.For(Objects.BuildAll(Document["Objects"]));
        if (IsUsersRun)
        {
            PlayerStart.Place(scene, root.SceneObject);
        }

        scene.Notify(VEKScene.Message.HasLoaded, Document);
        yield return Wait.Seconds(1f);
        // Comes after the objects, below which the lines look for their ends. The result is also
        // false when the lines are left to the scene builder, and then the wind does not wait for
        // them.
        var hasUserLines = scene.BuildRopesOrLeaveToBuilder();
        if (Document.Has("Local"))
        {
            Localization.AddData(Document["Local"]);
        }

        Signal.ClearBlocked();
        if (IsUsersRun)
        {
            yield return Wait.For(WelcomeAndRaiseWind(hasUserLines));
        }

        // Ends the mute that BeginRun set for a user's run. WelcomeAndRaiseWind has by now set the
        // wind and sat out the settling time, so this order gives the start lines their head
        // start.
        WeatherControl.Instance?.SetMuted(false);
        WeatherControl.Instance?.UpdateNow();
        LoadingInfo.Show("");
    }

    private void BeginRun()
    {
        if (IsUsersRun)
        {
            WeatherControl.Instance?.SetMuted(true);
        }

        if (!scene.WasLoadedSilently)
        {
            Preferences.SetString("CurrentScene", scene.pathname);
        }

        var boat = Player.GetBoatFloat()!.GetBoatConfig();
        var rules = JsonNode.TryParse(Config.Load("Scene/_Variants", allowRemote: false)) ?? JsonNode.NewObject();
        // Has to be set before the objects and lines are built, because both builders filter their
        // records by it.
        scene.Variant = SceneVariants.GetVariant(rules, boat.ConfigKey, boat.RealSize);
        Log.Info($"Scene Variant: {scene.Variant}");
    }

    private IEnumerator<Wait> MergeHarbour()
    {
        // The merge changes the document that a restart builds on, so the flag keeps harbour
        // records without an id from being added twice.
        if (Document["Harbour"].AsString is not { } id || scene.IsHarbourMerged)
        {
            yield break;
        }

        LoadingInfo.Show("loading harbour");
        (JsonNode? Harbour, string? Error)? reply = null;
        NetRequest.SetContext(VEKScene.RequestContext);
        NetRequest.AddUserDetailsToNextRequest();
        var receipt = NetRequest.APICallJson(
            "harbour/one", id, null, (harbour, error) => reply = (harbour, error), NetRequest.CachePolicy.LocalFirst, false);
        // A null reply means no answer yet; a failed request gives a pair with an error instead.
        // The loop has no time limit: it ends when the callback has run, or when __load stops the
        // build.
        while (reply is null)
        {
            yield return Wait.RealSeconds(PollSeconds);
        }

        if (reply is not ({ IsObject: true }, null) && receipt.GetPrewarmCachedDataAsJSON() is { IsObject: true } shipped)
        {
            Log.Warning($"The harbour {id} cannot be had from the service; the one that comes with the game is used.");
            reply = (shipped, null);
        }

        // Without a harbour the build goes on with the scene's own objects and location. The flag
        // stays false, so the next build asks again.
        if (reply is not ({ IsObject: true } found, null))
        {
            VEKScene.ReportLoadError(id, reply.Value.Error);
            yield break;
        }

        _MergeObjects(Document["Objects"], found["Objects"]);
        Document["Location"] = found["Location"];
        scene.IsHarbourMerged = true;
    }

    private void MoveToLocation()
    {
        // A location yaw of 90 and a document rotation of 15 turn the root to 105. If no location
        // is found, LocationName stays as it was, and while it is null ActivateForBoat does
        // nothing.
        if (GameLocations.GetLocationByName(Document["Location"]["Name"].AsString) is { } location)
        {
            root.SceneObject.SetPose(location.position, Quaternion.FromYaw(location.rotation + Document["Location"]["Rotation"].AsFloat));
            scene.LocationName = location.name;
        }
    }

    private IEnumerator<Wait> WelcomeAndRaiseWind(bool hasUserLines)
    {
        UIMessage.DisplayTop("msg.scene.start", MessageSeconds, [scene.scenename]);
        HelpController.RunChapter(VEKScene.GetHelp("Default"), immediate: false, null);
        AppAnalytics.Report("scene.loaded", new Dictionary<string, object> { ["guid"] = VEKScene.GetCurrent().guid ?? "" });
        yield return Wait.Seconds(1f);
        if (WeatherControl.Instance is not { } weather)
        {
            yield break;
        }

        if (!scene.useCustomWeather)
        {
            var wind = Document["Wind"];
            (weather.Speed, weather.Gust) = (KnotsOf(wind["Speed"]), KnotsOf(wind["Gust"]));
            (weather.Direction, weather.Drift) = (wind["Direction"].AsFloat, wind["Drift"].AsFloat);
        }

        if (hasUserLines)
        {
            yield return Wait.Seconds(LineSettlingSeconds);
        }

        // The gust comes on top of the speed: 12 and 5 knots are shown as 12 and 17. Exactly 4
        // knots gives no message.
        if (weather.Speed > NotableWindKnots)
        {
            string[] knots = [$"{weather.Speed:F0}", $"{weather.Speed + weather.Gust:F0}"];
            UIMessage.InterruptHelpWith(UIMessage.DisplayTop("msg.wind.info", MessageSeconds, knots));
        }
    }
}
