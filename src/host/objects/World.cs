namespace Fairlead.Host;

/// <summary>The objects that are in play: their roots, searches across them, and their deferred destruction.</summary>
public static class World
{
    private static readonly List<SceneObject> RootList = [];
    private static readonly List<(IDestructible Target, double Time)> Doomed = [];
    private static int _treeVersion;

    /// <summary>A snapshot of the objects without a parent, active or not.</summary>
    public static SceneObject[] Roots => [.. RootList];

    /// <summary>Makes an empty object in the world.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null) => Add(new SceneObject(name), parent);

    /// <summary>Brings a draft to life, with its local pose, and returns it.</summary>
    public static SceneObject Add(SceneObject draft, SceneObject? parent = null)
    {
        if (parent is not null)
        {
            return parent.AddChild(draft);
        }

        draft.BecomeWorldRoot();
        draft.RefreshActivity();
        return draft;
    }

    /// <summary>The first object with exactly this name.</summary>
    public static SceneObject? Find(string name, bool includeInactive = false)
    {
        foreach (var root in RootList)
        {
            if (Find(root, name, includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => FindAll(new List<T>(), includeInactive);

    /// <summary>Empties and fills a list that the caller keeps, for a search that is made again and again.</summary>
    public static List<T> FindAll<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        found.Clear();
        foreach (var root in RootList)
        {
            if (includeInactive || root.Active)
            {
                root.CollectBelow(found, includeInactive);
            }
        }

        return found;
    }

    /// <summary>Brings several drafts to life so that all of them exist before the first is created.</summary>
    internal static void AddTogether(ImmutableArray<SceneObject> drafts)
    {
        foreach (var draft in drafts)
        {
            draft.BecomeWorldRoot();
            draft.MarkActivity(draft.Active);
        }

        foreach (var draft in drafts)
        {
            draft.SyncComponents();
        }
    }

    /// <summary>
    /// Rises whenever an object joins or leaves a tree or moves within one, so that the order in which a search meets what it finds
    /// can be kept until then.
    /// </summary>
    public static int TreeVersion => _treeVersion;

    // Drafts may be built off the main thread, and no change may be lost to a count that another thread overwrites.
    internal static void MarkTreeChanged() => Interlocked.Increment(ref _treeVersion);

    internal static void AddRoot(SceneObject root) => RootList.Add(root);

    internal static void RemoveRoot(SceneObject root) => RootList.Remove(root);

    internal static void DestroyLater(IDestructible target, float delaySeconds) => Doomed.Add((target, Clock.FrameTime + delaySeconds));

    internal static void DestroyDue()
    {
        // Destroying one thing may doom another, which then goes in the same pass.
        for (var i = 0; i < Doomed.Count; i++)
        {
            var (target, time) = Doomed[i];
            if (time > Clock.FrameTime || target.IsDestroyed)
            {
                continue;
            }

            if (target is Component component)
            {
                component.SceneObject.RemoveNow(component);
            }
            else
            {
                ((SceneObject)target).DestroyNow();
            }
        }

        Doomed.RemoveAll(static entry => entry.Target.IsDestroyed || entry.Time <= Clock.FrameTime);
    }

    internal static void Broadcast(Callback callback)
    {
        foreach (var component in FindAll<Component>().Where(component => component.IsCreated))
        {
            component.Run(callback);
        }
    }

    private static SceneObject? Find(SceneObject candidate, string name, bool includeInactive)
    {
        if (!includeInactive && !candidate.Active)
        {
            return null;
        }

        var found = candidate.Name == name ? candidate : null;
        for (var i = 0; found is null && i < candidate.Children.Length; i++)
        {
            found = Find(candidate.Children[i], name, includeInactive);
        }

        return found;
    }
}
