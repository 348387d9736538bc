namespace Fairlead.Host;

/// <summary>On a camera's object: the water mirrors these layers in its picture, and not just the sky.</summary>
public sealed class PlanarReflection : Component
{
    public int ReflectedLayers = Layers.All;
}
