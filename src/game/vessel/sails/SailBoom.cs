namespace Fairlead.Game;

/// <summary>Shows the sail's bag on the boom while the sail is in it.</summary>
public sealed class SailBoom : Component
{
    public SceneObject LacyBag = null!;

    public void SailWillGoUp() => LacyBag.Active = false;

    public void SailDidGoDown() => LacyBag.Active = true;
}
