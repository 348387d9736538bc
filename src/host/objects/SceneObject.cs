using System.Runtime.InteropServices;

namespace Fairlead.Host;

/// <summary>
/// A named node of the scene tree with a pose and components. A new one is a draft: nothing on it runs until it joins the
/// <see cref="World"/> or a parent that is in it.
/// </summary>
public sealed partial class SceneObject(string name = "Object") : IDestructible
{
    // Both arrays are replaced, never changed, so a walk over one survives whatever the callbacks do.
    private SceneObject[] _children = [];
    private Component[] _components = [];
    private bool _active = true;
    private bool _isRetiring;

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    public int Layer
    {
        get;
        set
        {
            if (value != field)
            {
                field = value;
                WakeContactsIfLive();
                NoteViews();
            }
        }
    }

    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own switch. It takes effect while all objects above are active too.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            ThrowIfDestroyed();
            _active = value;
            RefreshActivity();
        }
    }

    public bool IsActiveInWorld { get; private set; }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The children at this moment; later changes do not alter the list.</summary>
    public ImmutableArray<SceneObject> Children => ImmutableCollectionsMarshal.AsImmutableArray(_children);

    /// <summary>The names from the root down to here, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Parent is null ? 0 : Array.IndexOf(Parent._children, this);
        set
        {
            if (Parent is not null && value != SiblingIndex)
            {
                var others = Without(Parent._children, this);
                var index = Maths.Clamp(value, 0, others.Length);
                Parent._children = [.. others.AsSpan(0, index), this, .. others.AsSpan(index)];
                World.MarkTreeChanged();
            }
        }
    }

    /// <summary>Whether this is one of the world's roots, as opposed to a child or the top of a draft.</summary>
    internal bool IsWorldRoot { get; private set; }

    private bool IsInWorld => Root.IsWorldRoot;

    // Contacts between colliders that stand still are kept as they were, and a new layer may change whether two meet. Only an
    // object's own colliders take its layer: the chart moves its track line to its own layer and back for every print.
    private void WakeContactsIfLive()
    {
        if (IsInWorld && Get<Collider>() is not null)
        {
            Contacts.WakeAll();
        }
    }

    /// <summary>Adds an empty child at this object's origin, on its layer.</summary>
    public SceneObject AddChild(string name) => AddChild(new SceneObject(name) { Layer = Layer });

    /// <summary>Adopts an object with its local pose unchanged, and returns it.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Moves this object below another, as its last child; with none, to the top of its world or draft.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        ThrowIfDestroyed();
        parent?.ThrowIfDestroyed();
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && parent.IsAtOrBelow(this))
        {
            throw new InvalidOperationException($"{Path} cannot be put below itself.");
        }

        var (position, rotation, scale, wasInWorld) = (Position, Rotation, WorldScale, IsInWorld);
        Unlink();
        Link(parent, wasInWorld);
        if (keepWorldPose)
        {
            RestoreWorldPose(position, rotation, scale);
        }

        MarkPoseChanged();
        AnnounceNewParent();
        RefreshActivity();
    }

    public bool IsAtOrBelow(SceneObject ancestor) => this == ancestor || (Parent?.IsAtOrBelow(ancestor) ?? false);

    /// <summary>The first direct child with exactly this name, active or not.</summary>
    public SceneObject? Child(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The first object at any depth below with exactly this name, active or not.</summary>
    public SceneObject? FindBelow(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.FindBelow(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Like <see cref="FindBelow"/>, for an object that has to be there.</summary>
    public SceneObject RequireBelow(string name) => FindBelow(name) ?? throw new InvalidOperationException($"{Path} holds no \"{name}\".");

    /// <summary>This object and all below it, parents first.</summary>
    public IEnumerable<SceneObject> Tree() => _children.SelectMany(child => child.Tree()).Prepend(this);

    public void SetLayerOfTree(int layer)
    {
        Layer = layer;
        foreach (var child in _children)
        {
            child.SetLayerOfTree(layer);
        }
    }

    /// <summary>Copies this tree into the world with its local pose. References within the tree point at the copy.</summary>
    public SceneObject Copy(SceneObject? parent = null) => World.Add(CopyAsDraft(), parent);

    /// <summary>Copies this tree without waking the copy.</summary>
    public SceneObject CopyAsDraft() => new TreeCopier().Copy(this);

    /// <summary>Destroys this tree at the end of the frame, or of the first frame after a delay in game time.</summary>
    public void Destroy(float delaySeconds = 0f) => World.DestroyLater(this, delaySeconds);

    public void DestroyNow()
    {
        if (_isRetiring)
        {
            return;
        }

        SetActiveInWorld(false);
        Retire();
        Unlink();
        Detach();
    }

    public override string ToString() => Name;

    internal void BecomeWorldRoot()
    {
        if (!IsWorldRoot)
        {
            SetParent(null);
            Unlink();
            Link(null, inWorld: true);
        }
    }

    internal void RefreshActivity() => SetActiveInWorld(_active && !_isRetiring && (Parent?.IsActiveInWorld ?? IsWorldRoot));

    private static T[] Without<T>(T[] items, T item)
        where T : class => Array.FindAll(items, other => other != item);

    private void Link(SceneObject? parent, bool inWorld)
    {
        World.MarkTreeChanged();
        Parent = parent;
        if (parent is not null)
        {
            parent._children = [.. parent._children, this];
        }
        else if (inWorld)
        {
            IsWorldRoot = true;
            World.AddRoot(this);
        }
    }

    private void Unlink()
    {
        World.MarkTreeChanged();
        Parent?._children = Without(Parent._children, this);
        Parent = null;
        if (IsWorldRoot)
        {
            IsWorldRoot = false;
            World.RemoveRoot(this);
        }
    }

    // The whole tree shows its new state before the first callback runs.
    private void SetActiveInWorld(bool active)
    {
        if (active != IsActiveInWorld)
        {
            MarkActivity(active);
            SyncComponents();
        }
    }

    internal void MarkActivity(bool active)
    {
        IsActiveInWorld = active;
        if (!active)
        {
            Activation++;
        }

        foreach (var child in _children)
        {
            child.MarkActivity(active && child._active && !child._isRetiring);
        }
    }

    /// <summary>Counts up at each deactivation; a routine ends when it differs from the count at its start.</summary>
    internal int Activation { get; private set; }

    internal void SyncComponents()
    {
        foreach (var component in _components)
        {
            component.SyncLiveState();
        }

        foreach (var child in _children)
        {
            child.SyncComponents();
        }
    }

    private void AnnounceNewParent()
    {
        foreach (var component in _components)
        {
            component.OnParentChanged();
        }

        foreach (var child in _children)
        {
            child.AnnounceNewParent();
        }
    }

    private void Retire()
    {
        _isRetiring = true;
        foreach (var component in _components)
        {
            component.Retire();
        }

        foreach (var child in _children)
        {
            child.Retire();
        }
    }

    private void Detach()
    {
        foreach (var child in _children)
        {
            child.Detach();
        }

        foreach (var component in _components)
        {
            component.Detach();
        }

        (_children, _components, Parent, IsDestroyed) = ([], [], null, true);
        World.MarkTreeChanged();
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"\"{Name}\" is used after its destruction.");
        }
    }
}
