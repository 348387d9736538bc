namespace Fairlead.Game;

/// <summary>Takes the bag off a boom for as long as the sail's cloth, which is on this object, is out.</summary>
public sealed class SailBagSwitch : Component
{
    public SailBoom Boom = null!;

    protected override void OnEnable() => Boom.SailWillGoUp();

    protected override void OnDisable() => Boom.SailDidGoDown();
}
