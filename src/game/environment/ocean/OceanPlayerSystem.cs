namespace Fairlead.Game;

/// <summary>Replaces itself with the <see cref="OceanManager"/> when the game starts.</summary>
public sealed class OceanPlayerSystem : Component
{
    /// <summary>The manager that is used, on the desktop too.</summary>
    public Template? oceanManagerAndroid;

    public Template? oceanManagerIOS;

    protected override void OnStart()
    {
        oceanManagerAndroid?.Spawn();
        SceneObject.Destroy();
    }
}
