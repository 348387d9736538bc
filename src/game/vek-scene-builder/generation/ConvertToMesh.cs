namespace Fairlead.Game.SceneBuilder;

/// <summary>Turns the builder document into the harbour: first the docks, then the placed models, then the terrain.</summary>
public sealed class ConvertToMesh : Component, IDisplayItemSetup, IScreenSymbol
{
    /// <summary>Holds the contours while they are scanned, and is inactive otherwise.</summary>
    public SceneObject objects = null!;

    /// <summary>Carries the <see cref="ISceneDataProvider"/> that hands over the document.</summary>
    public SceneObject dataProvider = null!;

    private JsonNode? _N;

    public delegate void Notification(Message msg);

    public static event Notification? onNotification;

    public enum Message
    {
        Begin,

        /// <summary>Ends a run, also one that has failed.</summary>
        FinishTerrain,

        /// <summary>Docks and placed models are in place.</summary>
        FinishDocks,
    }

    public bool IsRunning { get; private set; }

    private static ConvertToMeshConfig Settings => EditEngine.Instance.ConverterConfig;

    /// <summary>A copy at its parent's origin, unturned and unscaled.</summary>
    public static SceneObject InstantiateTemplate(SceneObject p, SceneObject parent)
    {
        var draft = p.CopyAsDraft();
        (draft.LocalPosition, draft.LocalRotation, draft.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        return World.Add(draft, parent);
    }

    /// <summary>Rebuilds these top-level nodes, or all if none are listed. Ignored while a run is going.</summary>
    public void StartGeneration(int[]? idList)
    {
        if (!IsRunning)
        {
            StartRoutine(Run(idList ?? []));
        }
    }

    /// <summary>Gives up the run without a further notification.</summary>
    public void Cancel()
    {
        StopAllRoutines();
        IsRunning = false;
    }

    public Color GetColor(int layer, float elevation) => new((elevation + 10f) * 10f / 256f, 0f, 0f);

    public float ElevationToY(float e) => e;

    public Template GetTemplate(JsonNode N) => Settings.EditorScreenSymbol;

    protected override void OnDisable() => Cancel();

    private static void Notify(Message message) => Log.Guard(() => onNotification?.Invoke(message));

    private static SceneObject ContainerOf(string group)
    {
        var target = EditEngine.Instance.PutGeneratedObjectsIntoHere;
        return target.Child(group) ?? World.Create(group, target);
    }

    /// <summary>Contours and terrains both have the id of their root as the first word of their name.</summary>
    private static int RootIdOf(SceneObject item) => int.TryParse(item.Name.Split(' ')[0], out var id) ? id : 0;

    // The steps are a routine of their own, so that an exception ends only them.
    private IEnumerator<Wait> Run(int[] ids)
    {
        IsRunning = true;
        Notify(Message.Begin);
        yield return Wait.For(StartRoutine(Generate(ids)));
        objects.Active = IsRunning = false;
        Notify(Message.FinishTerrain);
    }

    private IEnumerator<Wait> Generate(int[] ids)
    {
        _N = null;

        // The user goes on editing during the run, which therefore works on a copy.
        dataProvider.Require<ISceneDataProvider>().Load(N => _N = N.DeepCopy());
        yield return Wait.Until(() => _N is not null);
        var nodes = _N!["objects"] is { IsArray: true } array ? array : throw new InvalidDataException($"no Objects in data: {_N}");

        var models = new ConvertToMesh_Models(Settings, EditEngine.Instance.MeasurementScale);
        foreach (var group in new[] { BuilderDocument.Docks, BuilderDocument.Misc })
        {
            yield return Wait.For(models._create(nodes, ContainerOf(group), group, ids));
            yield return Wait.EndOfFrame;
        }

        Notify(Message.FinishDocks);
        yield return Wait.For(BuildTerrain(nodes, item => ids.Length == 0 || ids.Contains(RootIdOf(item))));
    }

    private IEnumerator<Wait> BuildTerrain(JsonNode nodes, Func<SceneObject, bool> isAffected)
    {
        objects.Active = true;
        new DrawContent(this, this).build(nodes, objects, BuilderDocument.Terrain, clear: true);
        yield return Wait.EndOfFrame;

        var container = ContainerOf(BuilderDocument.Terrain);
        var outdated = container.Children.Where(isAffected).ToList();
        var contours = objects.GetAllBelow<_EditorDisplay>().Select(item => item.SceneObject).Where(isAffected).ToLookup(RootIdOf);
        var terrain = new ConvertToMesh_Terrain(Settings);
        yield return Wait.For(terrain._create(container, contours, Camera.Main?.SceneObject.Position ?? Vector3.Zero));

        objects.Active = false;
        outdated.ForEach(old => old.DestroyNow());
        if (Settings.MeshSimplificationValue < 1f)
        {
            yield return Wait.For(terrain._optimize());
        }
    }
}
