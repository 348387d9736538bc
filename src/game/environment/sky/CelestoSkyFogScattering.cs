namespace Fairlead.Game;

/// <summary>
/// Lets the camera on its object see the haze while it is enabled. The surfaces mix the haze in as they are drawn, so a thing that has
/// to stay clear of it clears <see cref="Material.Fogged"/>.
/// </summary>
public sealed class CelestoSkyFogScattering : Component
{
    protected override void OnEnable() => SceneObject.Require<Camera>().ShowsFog = true;

    protected override void OnDisable() => SceneObject.Require<Camera>().ShowsFog = false;
}
