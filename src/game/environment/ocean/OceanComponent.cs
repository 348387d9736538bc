namespace Fairlead.Game;

/// <summary>Marks an object, such as a wake, that only some kinds of water have a use for. The live one switches it on or off.</summary>
public sealed class OceanComponent : Component
{
    protected override void OnCreate() => OceanManager.onNotification += OnOceanSelected;

    protected override void OnEnable() => OceanManager.SetupComponent(this);

    protected override void OnDestroy() => OceanManager.onNotification -= OnOceanSelected;

    private void OnOceanSelected(IOcean ocean)
    {
        SceneObject.Active = true;
        Log.Guard(() => ocean.SetupOceanComponent(this));
    }
}
