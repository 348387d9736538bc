namespace Fairlead.Game;

/// <summary>Switches its object off as soon as it is created.</summary>
public sealed class DisableOnStart : Component
{
    protected override void OnCreate() => SceneObject.Active = false;
}
