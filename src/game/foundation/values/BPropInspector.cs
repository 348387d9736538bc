namespace Fairlead.Game;

/// <summary>Marks an object that only serves to look at named values while content is made. In the app the object removes itself.</summary>
public sealed class BPropInspector : Component
{
    protected override void OnCreate() => SceneObject.Destroy();
}
