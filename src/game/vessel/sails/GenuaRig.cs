namespace Fairlead.Game;

/// <summary>The genoa, which has a sheet on each side: hauling one holds the sail on that side, even against the wind.</summary>
public sealed class GenuaRig : SailRigAbstract
{
    /// <summary>Degrees of play that a hauled sheet leaves.</summary>
    public float ToleranceBoomAngle = 10f;

    public SceneObject MountPointOnBoatRight = null!;
    public SceneObject MountPointOnBoatLeft = null!;
    public SheetRope SheetRight = null!;
    public SheetRope SheetLeft = null!;

    private float _sLeft;
    private float _sRight;

    public override SailType GetSailType() => SailType.Genoa;

    protected override void setup()
    {
        (SheetRight.PointA, SheetRight.PointB) = (MountPointOnBoom, MountPointOnBoatRight);
        (SheetLeft.PointA, SheetLeft.PointB) = (MountPointOnBoom, MountPointOnBoatLeft);
    }

    protected override void setSheetLength(float v, SheetType sheetType)
    {
        _sLeft = sheetType == SheetType.Right ? _sLeft : v;
        _sRight = sheetType == SheetType.Left ? _sRight : v;
        LimitBoom(-MathF.Min(SwingAt(_sLeft), ReachAcross(_sRight)), MathF.Min(SwingAt(_sRight), ReachAcross(_sLeft)));
    }

    /// <summary>How far a sheet lets the sail go on the other side of the boat.</summary>
    private float ReachAcross(float sheet) => (MaxBoomAngle + MinBoomAngle) * sheet - MinBoomAngle + ToleranceBoomAngle;
}
