namespace Fairlead.Game;

/// <summary>Walks over trees of scene objects.</summary>
public static class OxbelExtensions
{
    /// <summary>Calls an action for an object and all below it, active or not, parents first.</summary>
    public static void RunOnChildren(this SceneObject? root, Action<SceneObject> action)
    {
        if (!root.Exists())
        {
            return;
        }

        action(root);
        foreach (var child in root.Children)
        {
            child.RunOnChildren(action);
        }
    }
}
