namespace Fairlead.Game.SceneBuilder;

/// <summary>Marks its object as a handle of the item above it.</summary>
public sealed class TouchPoint : Component
{
    public Type type;

    /// <summary>The vertex that the handle stands for; -1 for the centre.</summary>
    public int idx = -1;

    public enum Type
    {
        Vertex,
        Center,
    }
}
