namespace Fairlead.Game;

/// <summary>The main sail, whose one sheet lets the boom swing equally far to either side.</summary>
public sealed class MainSailRig : SailRigAbstract
{
    public SceneObject MountPointOnBoat = null!;
    public SheetRope Sheet = null!;

    public override SailType GetSailType() => SailType.Main;

    protected override void setup() => (Sheet.PointA, Sheet.PointB) = (MountPointOnBoom, MountPointOnBoat);
}
