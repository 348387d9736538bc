namespace Fairlead.Game;

/// <summary>Draws a sheet as a straight line between two objects.</summary>
public sealed class SheetRope : Component
{
    public SceneObject PointA = null!;
    public SceneObject PointB = null!;

    private LineView _lr = null!;

    protected override void OnStart()
    {
        _lr = SceneObject.Require<LineView>();
        _lr.PointCount = 2;
    }

    protected override void OnLateFrame() => (_lr.Points[0], _lr.Points[1]) = (PointA.Position, PointB.Position);
}
