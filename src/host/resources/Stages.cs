namespace Fairlead.Host;

/// <summary>Loads stages and other assets over the coming frames. A stage is an asset whose top object's children become roots.</summary>
public static class Stages
{
    private static readonly Queue<IEnumerator<Wait>> Loads = new();
    private static readonly HashSet<SceneObject> Kept = [];

    /// <summary>The path of the stage that last replaced the world.</summary>
    public static string Current { get; private set; } = "";

    /// <summary>Replaces everything in the world, except what is kept, by a stage.</summary>
    public static Loading<Stage> Load(string path) => Enqueue(LoadStage(path, replace: true));

    /// <summary>Adds a stage to what is in the world.</summary>
    public static Loading<Stage> LoadAdditive(string path) => Enqueue(LoadStage(path, replace: false));

    public static Loading<T> LoadAsset<T>(string path)
        where T : class => Enqueue(MakeAsset<T>(path));

    /// <summary>Lets a root object outlive its stage.</summary>
    public static void Keep(SceneObject root) => Kept.Add(root);

    internal static void Advance()
    {
        if (Loads.TryPeek(out var load) && !load.MoveNext())
        {
            Loads.Dequeue();
        }
    }

    private static Loading<T> Enqueue<T>(IEnumerable<(float, T?)> work)
        where T : class
    {
        var loading = new Loading<T>();
        Loads.Enqueue(loading.Run(work));
        return loading;
    }

    private static IEnumerable<(float, T?)> MakeAsset<T>(string path)
        where T : class
    {
        yield return (1f, Assets.Load<T>(path));
    }

    private static IEnumerable<(float, Stage?)> LoadStage(string path, bool replace)
    {
        // A frame on either side of the building lets a progress display show before and after the stall.
        yield return (0.1f, null);
        if (Assets.BuildDraft(path) is not { } draft)
        {
            yield break;
        }

        yield return (0.9f, null);
        if (replace)
        {
            ClearWorld();
            Current = path;
        }

        var stage = new Stage(path, draft.Children);
        World.AddTogether(stage.Roots);
        yield return (1f, stage);
    }

    private static void ClearWorld()
    {
        foreach (var root in World.Roots.Except(Kept))
        {
            root.DestroyNow();
        }
    }
}
