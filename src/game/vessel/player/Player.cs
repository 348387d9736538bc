namespace Fairlead.Game;

/// <summary>Owns the user's boat: which one it is, its options, its damage and its record. The boat is a child of this object.</summary>
public sealed class Player : Component, IEditorLiveObject
{
    public const string DefaultBoat = "Boat1";

    public const string SelectedBoatKey = "SelectedBoatName";
    private const float QuickLoadSeconds = 0.01f;
    private const float LoadSeconds = 1f;
    private const float SceneReloadSeconds = 0.1f;
    private const float StowSailsSeconds = 3f;
    private const float NoticeSeconds = 8f;

    /// <summary>How many lines the line panel lets the user order at once.</summary>
    public int MaxNumberOfLines = 3;

    /// <summary>The selected boat: both its configuration's key and its template's name.</summary>
    public string BoatTemplateName = DefaultBoat;

    /// <summary>The boats on offer, in the order in which they are shown.</summary>
    public string[] BoatConfigNames = [];

    public UIHealthbar? Healthbar;

    /// <summary>The game time at which the present game began.</summary>
    public float SceneStartTime;

    /// <summary>The boat's icon on the editor's plan. Its first child is a square of ten units, which is stretched to the hull.</summary>
    public Template? EditorIcon;

    private readonly BoatOptions _options = new();
    private SceneObject? _activeBoat;
    private Health? _health;
    private Inventory? _inventory;
    private Routine? _loader;
    private string[] _curropts = [];

    public static Player? instance { get; private set; }

    /// <summary>Set once not even the default boat can be built, so that nothing waits for a boat that will not come.</summary>
    public static bool HasNoBoat { get; private set; }

    public Health health => _health ??= new Health(Healthbar);

    public static List<BoatParam> GetAvailableBoats() =>
        [.. (instance?.BoatConfigNames ?? []).Select(name => BoatFloat.GetBoatConfig(name, [], true)).Where(boat => boat.Active)];

    public static Template? GetBoatTemplate(string boatName) => Assets.Load<Template>("DynamicTemplates/" + boatName);

    public static BoatFloat? GetBoatFloat() => instance?.SceneObject.GetBelow<BoatFloat>();

    /// <summary>The boat's object.</summary>
    public static SceneObject? GetPlayer() => instance?._activeBoat;

    public static Health? Health() => instance?.health;

    public static List<FenderInfo> GetFenders() => GetBoatFloat()?.GetFenders() ?? [];

    public static List<MountPointInfo> GetMountPoints() => GetBoatFloat()?.GetMountPoints() ?? [];

    /// <summary>The player's lines that have reached their targets.</summary>
    public static List<Rope> GetMountedLines() => Rope.GetUserRopes().FindAll(line => !line.isConnecting);

    /// <summary>Whole seconds of game time since the game began.</summary>
    public static double GetElapsedGameTime() => Math.Truncate(Clock.Time - (instance?.SceneStartTime ?? 0f));

    public static int GetOption_EngineCount() => instance?._options.EngineCount ?? 1;

    public static string GetOption_EngineType() => instance?._options.EngineType ?? "";

    public static int GetOption_RudderCount() => instance?._options.RudderCount ?? 1;

    public static void SetOption_EngineCount(int n)
    {
        instance?._options.EngineCount = n;
        instance?.LoadBoatIf(Preferences.SetInt(BoatOptions.EngineCountKey + instance.BoatTemplateName, n));
    }

    public static void SetOption_EngineType(string n)
    {
        instance?._options.EngineType = n;
        instance?.LoadBoatIf(Preferences.SetString(BoatOptions.EngineTypeKey + instance.BoatTemplateName, n));
    }

    public static void SetOption_RudderCount(int n)
    {
        instance?._options.RudderCount = n;
        instance?.LoadBoatIf(Preferences.SetInt(BoatOptions.RudderCountKey + instance.BoatTemplateName, n));
    }

    public static void SelectBoatByName(string name, bool dontsave = false)
    {
        if (instance is null || name == instance.BoatTemplateName)
        {
            return;
        }

        if (GetBoatFloat() is { } boat)
        {
            boat.BoatConfigReset();
            boat.WritePrefs();
        }

        instance.BoatTemplateName = name;
        if (!dontsave)
        {
            Preferences.SetString(SelectedBoatKey, name);
        }

        instance.LoadBoat(quick: true);
    }

    /// <summary>Makes the boat anew and builds the scene again around it.</summary>
    public static void ReloadBoat()
    {
        if (instance?._activeBoat is not null)
        {
            instance.LoadBoat(quick: true);
            ReloadScene();
        }
    }

    public static void ReloadScene() => VEKScene.ActivateForBoat();

    public static void AllSailsIn() => UISailControl.AllZero();

    /// <summary>The record of any boat. One that is not kept is a snapshot, which neither counts nor is saved.</summary>
    public Inventory GetInventoryForBoat(string boatname, bool keep, bool hasSails)
    {
        var inventory = new Inventory("Inventory-" + boatname);
        inventory.Register(new Inventory_Counters("Counters", hasSails));
        inventory.Register(new Inventory_Achievements("Achievements"));
        if (!keep)
        {
            inventory.RemoveFromSettings();
        }

        return inventory;
    }

    /// <summary>A load that is not quick waits a second, so that several changes of options make one load.</summary>
    public void LoadBoat(bool quick)
    {
        StopRoutine(_loader);
        _loader = StartRoutine(Load(quick));
    }

    string IEditorLiveObject.GetKey() => "player";

    SceneObject? IEditorLiveObject.GetTransform() => EditorIcon is null ? null : _activeBoat;

    bool IEditorLiveObject.CanBeEdited() => true;

    SceneObject IEditorLiveObject.GetScreenIconInstance()
    {
        var icon = EditorIcon!.Spawn();
        icon.Children[0].LocalScale = GetBoatFloat()!.BoatObject.LocalScale / AnnotationSquare.SideUnits;
        return icon;
    }

    protected override void OnCreate() => (instance, HasNoBoat) = (this, false);

    protected override void OnStart()
    {
        BoatTemplateName = Preferences.GetString(SelectedBoatKey, DefaultBoat);
        AppControl.onNotification += OnAppMessage;
        Rope.onNotification += OnRopeMessage;
    }

    protected override void OnDestroy()
    {
        AppControl.onNotification -= OnAppMessage;
        Rope.onNotification -= OnRopeMessage;
        if (instance == this)
        {
            instance = null;
        }
    }

    private void LoadBoatIf(bool optionHasChanged)
    {
        if (optionHasChanged)
        {
            LoadBoat(quick: false);
        }
    }

    private IEnumerator<Wait> Load(bool quick)
    {
        // A boat chosen in the paused settings has to arrive at once, or its tuning would go to the one before.
        yield return quick ? Wait.RealSeconds(QuickLoadSeconds) : Wait.Seconds(LoadSeconds);
        if (RemoteController.ImTheRemote())
        {
            _activeBoat ??= GetBoatTemplate(BoatTemplateName)?.Spawn(SceneObject);
        }
        else if (ChooseTemplate() is { } template)
        {
            Log.Info("load boat " + BoatTemplateName);
            ReplaceBoat(template);
            yield return Wait.EndOfFrame;
            SetUpInventory();
            _loader = null;
            yield return Wait.RealSeconds(StowSailsSeconds);
            AllSailsIn();
        }
    }

    /// <summary>The selected boat's template, or the default boat's if the user would otherwise have nothing to sail.</summary>
    private Template? ChooseTemplate()
    {
        _options.Restore(BoatParam.LoadFromConfig(BoatTemplateName, null, allowRemote: true));
        var template = GetBoatTemplate(BoatTemplateName);
        if (template is null && _activeBoat is not null)
        {
            return null;
        }

        var fault = template is null ? "it has no template" : FaultOfDocument();
        if (fault is null)
        {
            return template;
        }

        Log.Warning($"The boat document \"Boat/{BoatTemplateName}\" cannot be used: {fault}.");
        if (BoatTemplateName == DefaultBoat)
        {
            HasNoBoat = true;
            return null;
        }

        UIMessage.DisplayCentered("msg.boat.unusable", NoticeSeconds, [DisplayNameOf(BoatTemplateName), DisplayNameOf(DefaultBoat)]);
        BoatTemplateName = DefaultBoat;
        return ChooseTemplate();
    }

    private static string DisplayNameOf(string boat) =>
        BoatParam.LoadFromConfig(boat, null, allowRemote: false).Name is { Length: > 0 } name ? name : boat;

    /// <summary>Why the selected boat's document cannot be used: the service's copy, or else the shipped one in its place.</summary>
    private string? FaultOfDocument()
    {
        var fault = BoatParam.LoadFromConfig(BoatTemplateName, _options.ToPaths(), allowRemote: true).FindFault();
        if (fault is null || !BoatParam.RefuseServiceCopies(BoatTemplateName))
        {
            return fault;
        }

        Log.Warning($"The service's copy of \"Boat/{BoatTemplateName}\" cannot be used: {fault}. The shipped one takes its place.");
        _options.Restore(BoatParam.LoadFromConfig(BoatTemplateName, null, allowRemote: false));
        return BoatParam.LoadFromConfig(BoatTemplateName, _options.ToPaths(), allowRemote: false).FindFault();
    }

    private void ReplaceBoat(Template template)
    {
        var options = _options.ToPaths();
        var boat = template.Root.CopyAsDraft();
        boat.Name = BoatTemplateName;
        boat.Require<BoatFloat>().SetOptions(options);
        if (_activeBoat?.Name != BoatTemplateName || !options.SequenceEqual(_curropts))
        {
            CallLater(ReloadScene, SceneReloadSeconds);
        }

        if (_activeBoat is { } old)
        {
            boat.SetPose(old.LocalPosition, old.LocalRotation);
            old.Require<BoatFloat>().WillBeDestroyed();
            old.Destroy();
        }

        (_activeBoat, _curropts) = (boat, options);

        // The old boat lasts to the end of the frame; a search below the player has to meet the new one first.
        SceneObject.AddChild(boat).SiblingIndex = 0;
    }

    private void SetUpInventory()
    {
        _inventory?.RemoveFromSettings();
        _inventory = GetInventoryForBoat(BoatTemplateName, keep: true, GetBoatFloat()!.GetBoatConfig().HasSails());
    }

    private void OnRopeMessage(Rope.Message message, Rope rope, float value)
    {
        if (message == Rope.Message.broken)
        {
            health.TrackDamageCleat();
        }
    }

    private void OnAppMessage(AppControl.AppMessage message)
    {
        switch (message)
        {
            case AppControl.AppMessage.Initialized when RemoteController.ImTheGame():
                LoadBoat(quick: false);
                break;
            case AppControl.AppMessage.GameWillStart:
                SceneStartTime = Clock.Time;
                AllSailsIn();
                Settings.Save();
                break;
            case AppControl.AppMessage.SimulationPaused:
                Settings.Save();
                break;
            case AppControl.AppMessage.GameEnded:
                GetBoatFloat()?.AllEnginesStop();
                GetBoatFloat()?.RudderToCenter();
                AllSailsIn();
                Settings.Save();
                break;
        }
    }
}
