namespace Fairlead.Game.SceneBuilder;

/// <summary>
/// Owns the builder document while the editor runs: loads it when its object becomes active, draws it as plan items, and announces
/// changes in batches.
/// </summary>
public sealed partial class EditEngine : Component, ISceneDataProvider, IScreenSymbol
{
    private const float OverlapPollSeconds = 2f;

    /// <summary>Carries the <see cref="ISceneDataProvider"/>.</summary>
    public SceneObject dataProvider = null!;

    public TerrainConfig TerrainConfig = null!;

    /// <summary>The parent of all top-level plan items and of the icons of live objects.</summary>
    public SceneObject world = null!;

    public EditorObjectTools objectTools = null!;
    public Template RotatorTool = null!;

    /// <summary>The palette bar: one container for each group, named like it.</summary>
    public SceneObject uiGroups = null!;

    /// <summary>The document's length units in a world unit.</summary>
    public float MeasurementScale = 1f;

    public SceneObject UIs = null!;
    public ConvertToMeshConfig ConverterConfig = null!;

    /// <summary>The quiet time in seconds before a batch of changes is announced.</summary>
    public float WaitBeforeCreateModels = 1f;

    public float WaitBeforeCreateModelsRush = 0.2f;
    public SceneObject PutGeneratedObjectsIntoHere = null!;

    private readonly List<int> _changedIDs = [];
    private JsonNode? _N;
    private ISceneDataProvider _provider = null!;
    private EditorConfig _setup = new();
    private DrawContent _drawContent = null!;
    private LiveObjectsManager _lom = null!;
    private ObjectRotator? _obr;
    private Routine? _checkForChanges;
    private int _latestLoad;

    public delegate void Notification(Message msg, int[]? idList);

    public static event Notification? onNotification;

    public enum Message
    {
        Loaded,
        ObjectsChanged,
        Activated,
        Deactivated,
        ObjectsAreLocked,
        ObjectsOverlapBegin,
        ObjectsOverlapFinish,
    }

    /// <summary>Null until the engine's object has been active once.</summary>
    public static EditEngine Instance { get; private set; } = null!;

    public bool EditorIsActive { get; private set; }

    /// <summary>Null while none is loaded.</summary>
    public JsonNode? Document => _N;

    /// <summary>Whether changes are waiting for the end of the quiet time before they are announced.</summary>
    public bool HasUnannouncedChanges => _changedIDs.Count > 0;

    public static int GetLayerForCreatedModels() => Instance.PutGeneratedObjectsIntoHere.Layer;

    /// <summary>The box around everything drawn at or below an object, with each piece brought to height 0.</summary>
    public static Bounds GetCompleteBoundsForTransform(SceneObject t) => t.GetAllBelow<View>()
        .Select(view => view.Bounds with { Center = view.Bounds.Center.Flat })
        .DefaultIfEmpty()
        .Aggregate((all, next) => all.Including(next));

    /// <summary>Returns whether a store was started.</summary>
    public bool Save() => _N is not null && _provider.Save(_N);

    public void ShowUIs(bool b) => UIs.Active = b;

    public JsonNode? GetNodeById(int id) => _N is null ? null : BuilderDocument.Find(_N, id);

    public List<SceneObject> GetAllRootObjects(string group) =>
        [.. world.Children.Where(child => child.Get<_EditorDisplay>()?.getGroup() == group)];

    public Template? GetTemplate(JsonNode N) => N["template"].AsString is { } name
        ? _setup.editorObjects.Find(entry => entry.GetTemplateName() == name)?.EditorScreenSymbol
        : TerrainConfig.EditorScreenSymbol;

    public ObjectRotator GetObjectRotator() => _obr ??= RotatorTool.Spawn(SceneObject).Require<ObjectRotator>();

    public void RegisterLiveObject(IEditorLiveObject elo) => _lom.RegisterLiveObject(elo);

    public void UnregisterLiveObject(IEditorLiveObject elo) => _lom.UnregisterLiveObject(elo);

    /// <summary>Notes the item's root as changed and starts the quiet time anew.</summary>
    public void ObjectHasChanged(_EditorDisplay ed, bool updateQuickly)
    {
        if (!_changedIDs.Contains(ed.GetRootId()))
        {
            _changedIDs.Add(ed.GetRootId());
        }

        StopRoutine(_checkForChanges);
        _checkForChanges = StartRoutine(AnnounceChanges(updateQuickly ? WaitBeforeCreateModelsRush : WaitBeforeCreateModels));
    }

    /// <summary>Sends the batch without waiting for the end of the quiet time.</summary>
    public void AnnounceChangesNow()
    {
        int[] ids = [.. _changedIDs];
        _changedIDs.Clear();
        if (ids.Length > 0)
        {
            Notify(Message.ObjectsChanged, ids);
        }
    }

    public void Notify(Message msg, int[]? idList = null)
    {
        if (msg is Message.Activated or Message.Deactivated)
        {
            EditorIsActive = msg == Message.Activated;
        }

        onNotification?.Invoke(msg, idList);
    }

    EditorConfig? ISceneDataProvider.GetEditorSetup() => null;

    void ISceneDataProvider.Load(SDPCallback done) => done(_N ?? JsonNode.NewNull());

    bool ISceneDataProvider.HasContentChanged() => false;

    bool ISceneDataProvider.Save(JsonNode N) => false;

    protected override void OnCreate()
    {
        Instance = this;
        UIs.Active = true;
        _cameraControl = SceneObject.Require<EditCameraControl>();
        _lom = new LiveObjectsManager(world);
        _paletteBar = new PaletteBar(uiGroups);
        _provider = dataProvider.Get<ISceneDataProvider>()
            ?? throw new InvalidOperationException("dataProvider has to implement ISceneDataProvider");
    }

    protected override void OnEnable()
    {
        StartRoutine(Load());
        SceneObject.GetBelow<MeassurementInWorld>(includeInactive: true)?.FitWorldScale = MeasurementScale;
        StartRoutine(PollOverlaps());
    }

    protected override void OnDisable()
    {
        _latestLoad++;
        Selection.Instance.Clear();
        if (_obr.Exists())
        {
            _obr.SceneObject.Destroy();
        }

        _obr = null;
        Notify(Message.Deactivated);
    }

    private IEnumerator<Wait> Load()
    {
        yield return Wait.EndOfFrame;
        HideObjectTools();
        if (_provider.HasContentChanged())
        {
            DropDocument();
        }

        if (_N is not null)
        {
            _paletteBar.Offer(null);
            Notify(Message.Activated);
            yield break;
        }

        // An answer that comes after the engine was switched off may belong to another scene.
        var load = ++_latestLoad;
        _provider.Load(document =>
        {
            if (load == _latestLoad)
            {
                Open(document);
            }
        });
    }

    private void DropDocument()
    {
        _N = null;
        _changedIDs.Clear();
        foreach (var item in world.Children)
        {
            item.DestroyNow();
        }
    }

    private void Open(JsonNode document)
    {
        _N = document;
        BuilderDocument.Prepare(document);
        _EditorDisplay.SetSerial(document["serial"]);
        Log.Info("EditEngine: data loaded - draw content");

        _setup = _provider.GetEditorSetup() ?? new EditorConfig();
        _paletteBar.Build(_setup, Choose);
        _drawContent = new DrawContent(TerrainConfig, this);
        _drawContent.build(document["objects"], world);
        Select(null);
        Notify(Message.Loaded);
        Notify(Message.Activated);
    }

    private IEnumerator<Wait> AnnounceChanges(float quietSeconds)
    {
        yield return Wait.Seconds(quietSeconds);
        AnnounceChangesNow();
    }

    private IEnumerator<Wait> PollOverlaps()
    {
        var overlaps = false;
        while (Enabled)
        {
            yield return Wait.RealSeconds(OverlapPollSeconds);
            if (AnnotateOverlap.HasOverlaps != overlaps)
            {
                overlaps = !overlaps;
                Notify(overlaps ? Message.ObjectsOverlapBegin : Message.ObjectsOverlapFinish);
            }
        }
    }
}
