namespace Fairlead.Game;

/// <summary>Marks a racing mark and names its trimmings, which nothing reads.</summary>
public sealed class RegattaBoje : Component
{
    public SceneObject[] Decorations = [];
}
