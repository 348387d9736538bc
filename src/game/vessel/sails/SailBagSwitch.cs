namespace Fairlead.Game;

/// <summary>
/// Opens the bag on a boom when its sail's cloth, which is on this object, comes out, and closes it when the cloth is stowed.
/// </summary>
public sealed class SailBagSwitch : Component
{
    public SailBoom Boom = null!;

    protected override void OnEnable() => Boom.SailWillGoUp();

    protected override void OnDisable() => Boom.SailDidGoDown();
}
