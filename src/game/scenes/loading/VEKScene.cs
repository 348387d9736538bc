namespace Fairlead.Game;

/// <summary>
/// One scene: its document, the options of this run and its built root. Every stage of its life is announced to the listeners.
/// </summary>
public sealed class VEKScene
{
    internal const string RequestContext = "SCENE-LOAD";

    private const string OriginName = "GameScene";
    private const float DataPatienceSeconds = 60f;

    /// <summary>Open water, which needs nothing but its own document.</summary>
    private const string FallbackScene = "Test";
    private const float DataPollSeconds = 0.5f;
    private const float RepeatGuardSeconds = 2f;

    /// <summary>The game location that the scene was placed at, once it has been found.</summary>
    public string? LocationName;

    /// <summary>The variant class that fits the player's boat.</summary>
    public string Variant = "";

    /// <summary>The traffic level of this run; -1 for none.</summary>
    public int trafficLevel = -1;

    public bool startAtPos2;
    public bool useCustomWeather;
    public bool useReverseBoat;
    public SceneHandle? myHandle;
    public string? guid;
    public string? localeKey;
    public SceneObject? sceneRoot;

    private JsonNode? _data;
    private float __activate_running = float.NegativeInfinity;
    private bool __restoreAllSessionData;
    private bool _forceLoad;
    private bool _ropesShouldBuild;
    private SceneLoader? _loader;

    /// <summary>The document cannot be had: neither shipped whole nor served.</summary>
    private bool _failed;

    /// <summary>The scene that was current when this one was activated, which stays in play if this one's document never comes.</summary>
    private VEKScene? _standing;

    public delegate void SceneNotification(Message message, VEKScene scene, JsonNode? payload);

    public static event SceneNotification? onNotification;

    public enum Message
    {
        WillChange,
        WillUnload,
        WillLoad,
        DataAvailable,
        HasLoaded,
        WillSave,
        HasBeenSaved,
        HasBeenCopied,
        Info,
    }

    public static VEKScene? CurrentInstance { get; private set; }

    /// <summary>The id that the scene was loaded under.</summary>
    public string pathname { get; private set; } = "";

    /// <summary>The scene document; an empty one until it has arrived.</summary>
    public JsonNode Data => _data ?? JsonNode.NewObject();

    public bool fendersRequired => Data["FendersRequired"].AsBool;

    public string scenename
    {
        get => myHandle?.Name ?? "";
        set => myHandle?.Name = value;
    }

    public string description
    {
        get => myHandle?.Description ?? "";
        set => myHandle?.Description = value;
    }

    /// <summary>Loaded without the user asking, so not to be remembered as their last scene.</summary>
    internal bool WasLoadedSilently { get; private set; }

    internal bool IsHarbourMerged { get; set; }

    /// <summary>The user has opened another scene since this one was activated.</summary>
    private bool IsSuperseded => CurrentInstance is { WasLoadedSilently: false } current && current != this;

    public static VEKScene GetCurrent() => CurrentInstance ??= new VEKScene();

    /// <summary>The object below which every scene root hangs.</summary>
    public static SceneObject GetSceneOrigin() =>
        World.Find(OriginName) ?? throw new InvalidOperationException($"There is no \"{OriginName}\".");

    public static SceneObject? GetSceneByName(string name) => GetSceneOrigin().FindBelow(name);

    /// <summary>A help chapter of the active scene.</summary>
    public static JsonNode? GetHelp(string chapter)
    {
        if (GameScene.ActiveScene?.jsonData["Help"] is not { IsObject: true } help)
        {
            return null;
        }

        if (!help.Has(chapter))
        {
            Log.Warning($"No help chapter found for: {chapter}");
            return null;
        }

        return help[chapter];
    }

    /// <summary>Builds the current scene anew, after a change of boat or for a restart.</summary>
    public static void ActivateForBoat()
    {
        if (CurrentInstance is not { LocationName: not null } current)
        {
            return;
        }

        if (current.guid is not null)
        {
            // The passing scene only lets the listeners hear of an unload and of the document again.
            var passing = new VEKScene { myHandle = current.myHandle };
            passing.LoadFromConfigOrServer(
                current.guid, current.startAtPos2, current.trafficLevel, customWeather: false, reverseBoat: false, silently: false);
        }

        current.Activate(forceLoad: true, null);
    }

    /// <summary>True unless this activation sets up the user's run: the boat's place, their lines, the wind and the help.</summary>
    public bool IsInSilentMode() => !__restoreAllSessionData;

    /// <summary>Takes the run's options and fetches the document: the built-in one at once, else the service's.</summary>
    public void LoadFromConfigOrServer(string name, bool startAtPos2, int traffic, bool customWeather, bool reverseBoat, bool silently)
    {
        this.startAtPos2 = startAtPos2;
        trafficLevel = Math.Max(traffic, -1);
        useCustomWeather = customWeather;
        useReverseBoat = reverseBoat;
        WasLoadedSilently = silently;
        guid = pathname = name;
        if (JsonNode.TryParse(Config.Load($"Scene/{name}", allowRemote: false)) is { IsObject: true } builtIn)
        {
            load(builtIn);
        }
        else
        {
            _LoadFromServer(name);
        }
    }

    /// <summary>
    /// Makes this the current scene and builds it once its document is there. Unforced, a root that exists is used as it is.
    /// </summary>
    public void Activate(bool forceLoad, SceneHandle? sceneHandle)
    {
        // A scene whose document has already been refused leaves the standing one where it is.
        if (_failed)
        {
            return;
        }

        _forceLoad = forceLoad;
        myHandle = sceneHandle ?? myHandle;
        if (_data is null && CurrentInstance != this)
        {
            _standing = CurrentInstance;
        }

        CurrentInstance = this;
        AppControl.TryRunRoutine(__activate);
    }

    public void Notify(Message message, JsonNode? payload)
    {
        try
        {
            onNotification?.Invoke(message, this, payload);
        }
        catch (Exception exception)
        {
            Log.Warning($"Catched exception:{exception}");
        }
    }

    /// <summary>Builds one more object from its record under this scene's root.</summary>
    public SceneObject? BuildObject(JsonNode record) => _loader?.Objects.Build(record);

    /// <summary>
    /// Ties the document's lines, and says whether any are the user's. The scene builder passes the object that holds its models, and asks
    /// for "after loading only", which builds the lines once per load.
    /// </summary>
    public bool BuildAllRopes(bool afterLoadingOnly, SceneObject? builderRoot = null)
    {
        if ((afterLoadingOnly && !_ropesShouldBuild) || _loader is null || !sceneRoot.Exists())
        {
            return false;
        }

        _ropesShouldBuild = false;
        return _loader.Lines.BuildAll(builderRoot ?? sceneRoot);
    }

    /// <summary>Stores the scene as it stands, with these placed models of the scene builder or else with those it has.</summary>
    public void Save(JsonNode? miscs, Action? stored = null)
    {
        if (!sceneRoot.Exists())
        {
            Log.Error("cannot save scene");
            return;
        }

        var document = new SceneWriter(this, sceneRoot)._getN(areLinesTied: !_ropesShouldBuild);
        if ((miscs ?? Data["Miscs"]) is { IsArray: true } models)
        {
            document["Miscs"] = models;
        }

        // A restart builds on the loaded document, and so does the next save.
        foreach (var (member, value) in document.Members)
        {
            Data[member] = value.DeepCopy();
        }

        SceneStorage.Store(this, document, stored);
    }

    /// <summary>The bollards of a scene-builder scene do not exist yet when its document has loaded.</summary>
    internal bool BuildRopesOrLeaveToBuilder()
    {
        _ropesShouldBuild = myHandle is { IsTypeOfSceneBuilder: true };
        return !_ropesShouldBuild && BuildAllRopes(afterLoadingOnly: false);
    }

    /// <summary>
    /// Tells the user that a scene or its harbour did not come, ahead of any help on screen, and lifts the loading cover so that they can
    /// read it.
    /// </summary>
    internal static void ReportLoadError(string id, string? error)
    {
        UIMessage.InterruptHelpWith(
            UIMessage.DisplayCentered("scene.load.error", 0f, [id, error ?? Localization.StringForKey("scene.load.empty")]));
        AppControl.Instance()?.OverallPanel?.Hide();
    }

    private void _LoadFromServer(string name)
    {
        var mayUseCache = AppControl.Instance() is { EnableSceneCache: true } && !name.Contains("storage");
        NetRequest.SetContext(RequestContext);
        NetRequest.AddUserDetailsToNextRequest();
        var policy = mayUseCache ? NetRequest.CachePolicy.LocalFirst : NetRequest.CachePolicy.RemoteFirst;

        // The reply's error reaches the user in the load error, so the request layer need not tell them as well.
        NetRequest.APICallJson("scene/one", name, null, OnReply, policy, ignoreError: true);

        void OnReply(JsonNode? document, string? error)
        {
            if (error is null && document is { IsObject: true })
            {
                load(document);
            }
            else
            {
                Fail();
                ReportLoadError(name, error);
                AppControl.TryRunRoutine(() => FallBackFrom(name));
            }
        }
    }

    /// <summary>Gives the current place back to the scene that stood before, so that it can still be played, edited and saved.</summary>
    private void Fail()
    {
        _failed = true;
        var standing = _standing;
        while (standing is { _failed: true })
        {
            standing = standing._standing;
        }

        if (CurrentInstance != this)
        {
            return;
        }

        CurrentInstance = standing ?? this;
        LoadingInfo.Show("");
    }

    /// <summary>
    /// Opens the open water in place of a scene that cannot be had, if no scene stands to stay in, so that the cover does not stay up.
    /// </summary>
    private IEnumerator<Wait> FallBackFrom(string name)
    {
        // The reply may come before the caller has activated this scene.
        yield return Wait.EndOfFrame;
        if (WasLoadedSilently || IsSuperseded || GameScene.ActiveScene is not null || name == FallbackScene)
        {
            yield break;
        }

        Log.Warning($"The scene {name} cannot be loaded; the game goes on in {FallbackScene}.");
        SceneHandle.GetListAsync(
            handles => handles.Find(handle => handle.Guid == FallbackScene)?.Activate(
                startAtPos2: false, traffic: 0, customWeather: false, reverseBoat: false),
            forceRemoteLoad: false);
    }

    private void load(JsonNode document)
    {
        _data = document;
        _standing = null;
        Notify(Message.WillUnload, null);
        guid = document["Guid"].AsString ?? guid;
        localeKey = document["LocaleKey"].AsString;
        Notify(Message.DataAvailable, document);
    }

    private IEnumerator<Wait> __activate()
    {
        AppControl.ResumeSimulation();
        yield return Wait.For(AwaitDocument());
        if (_data is null || IsSuperseded)
        {
            yield break;
        }

        yield return Wait.EndOfFrame;
        if (Clock.RealTime - __activate_running < RepeatGuardSeconds)
        {
            yield break;
        }

        __activate_running = Clock.RealTime;
        __restoreAllSessionData = false;
        if (!_forceLoad && GetSceneByName(guid!)?.Get<GameScene>() is { } existing)
        {
            existing.Activate();
        }
        else
        {
            BuildNewRoot(_data);
        }

        _forceLoad = false;
    }

    private IEnumerator<Wait> AwaitDocument()
    {
        var deadline = Clock.RealTime + DataPatienceSeconds;
        for (var round = 0; _data is null && !_failed && !IsSuperseded; round++)
        {
            LoadingInfo.Show("Waiting for scene data " + (round % 2 == 0 ? " " : "."));
            yield return Wait.Seconds(DataPollSeconds);
            if (_data is null && Clock.RealTime > deadline)
            {
                LoadingInfo.Show("Cannot load");
                yield break;
            }
        }
    }

    private void BuildNewRoot(JsonNode document)
    {
        if (_forceLoad)
        {
            Notify(Message.WillChange, document);
        }

        sceneRoot = World.Create(guid!, GetSceneOrigin());
        var location = document["Location"]["Name"].AsString;
        var gameScene = sceneRoot.Add(new GameScene { Location = location, sceneHandle = myHandle, jsonData = document });
        __restoreAllSessionData = _forceLoad;
        if (_forceLoad)
        {
            gameScene.Activate();
            Notify(Message.WillLoad, document);
        }

        _loader = new SceneLoader(this, gameScene);
        AppControl.TryRunRoutine(_loader.__load);
    }
}
