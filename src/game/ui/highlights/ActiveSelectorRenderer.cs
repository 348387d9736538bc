namespace Fairlead.Game;

/// <summary>Points a light at one of several objects and takes a single picture of them.</summary>
public sealed class ActiveSelectorRenderer : Component
{
    public Light Light = null!;
    public SceneObject[] Objects = [];
    public Camera Camera = null!;

    public void HiliteObject(int idx)
    {
        Light.SceneObject.LookAt(Objects[idx].Position);
        Camera.Render();
    }
}
