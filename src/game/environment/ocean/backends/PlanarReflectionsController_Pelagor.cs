namespace Fairlead.Game;

/// <summary>On the main camera: while it is enabled, the sea mirrors boats and land.</summary>
public sealed class PlanarReflectionsController_Pelagor : Component
{
    public int layerMask = Layers.Mask(Layer.Default, Layer.Player, Layer.Boat, Layer.Dock, Layer.Land);

    protected override void OnEnable()
    {
        if (Sea.Current is null)
        {
            Enabled = false;
            return;
        }

        SceneObject.GetOrAdd<PlanarReflection>().ReflectedLayers = layerMask;
    }

    protected override void OnDisable()
    {
        if (SceneObject.Get<PlanarReflection>() is { } reflection)
        {
            SceneObject.RemoveNow(reflection);
        }
    }
}
