namespace Fairlead.Game;

/// <summary>Marks the meshes below its object as a terrain's trees, which the user may switch off.</summary>
public sealed class TerrainTrees : Component
{
    /// <summary>Draws the trees up to a distance in world units; 0 hides them.</summary>
    public void ShowUpTo(float distance)
    {
        foreach (var view in SceneObject.GetAllBelow<MeshView>())
        {
            (view.Enabled, view.MaxDistance) = (distance > 0f, distance);
        }
    }
}
