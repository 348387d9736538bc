namespace Fairlead.Host;

/// <summary>A set of root objects that were loaded together.</summary>
public sealed class Stage
{
    internal Stage(string name, ImmutableArray<SceneObject> roots) => (Name, Roots) = (name, roots);

    /// <summary>The path that the stage was loaded from.</summary>
    public string Name { get; }

    public ImmutableArray<SceneObject> Roots { get; private set; }

    /// <summary>Destroys the stage's objects at the end of the frame. Doing so twice is harmless.</summary>
    public void Unload()
    {
        foreach (var root in Roots)
        {
            root.Destroy();
        }

        Roots = [];
    }
}
