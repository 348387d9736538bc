/*
 * Holds end A to end B with a spring joint on A's body; with no body there, the line is only
 * drawn. ConnectToSceneObjectA has to come first, as it sets lr and creates the joint that
 * ConnectToSceneObjectB completes. OnLateFrame then redraws the line and refits its optional
 * collider at intervals, or destroys the line once an end is gone.
 */
namespace Fairlead.Game;

/// <summary>A cheap line for the boats that a scene moors: one spring joint, drawn straight.</summary>
public sealed class FixedRopeTowingV2 : Rope
{
    private const float LeastDistance = 0.1f;

    public required RopeSettings_Fixed _cfg;

    private LineView lr = null!;
    private SpringJoint? jnt;
    private Collider? col;
    private float _refitTime;

    public override void MakeActive(bool active)
    {
        Enabled = active;
        if (col is not null && HasBothEnds)
        {
            // Fitted before it is switched on, since the collider is created without a shape.
            Refit(col);
            col.SceneObject.Active = active;
        }
    }

    protected override void ConnectToSceneObjectA()
    {
        lr = SceneObject.Require<LineView>();
        rBodyA = gobA.GetAbove<Body>();
        jnt = rBodyA?.SceneObject.Add(new SpringJoint
        {
            Anchor = rBodyA.SceneObject.PointToLocal(gobA.Position),
            Spring = _cfg.SpringForce,
            Damper = _cfg.SpringDamper,
            MassScale = _cfg.MassScale,
            Tolerance = _cfg.Tolerance,
        });
        OnHasConnectedToA();
    }

    protected override void ConnectToSceneObjectB()
    {
        rBodyB = gobB.GetAbove<Body>();
        SceneObject.SetParent(rBodyB?.SceneObject ?? gobB);
        SceneObject.LocalPosition = Vector3.Zero;
        // A Length of 10 at the default factor of 1.2 lets the ends drift 12 apart before the
        // spring sets in.
        if (jnt is not null)
        {
            jnt.ConnectedBody = rBodyB;
            jnt.ConnectedAnchor = rBodyB is null ? gobB.Position : Vector3.Zero;
            (jnt.MinDistance, jnt.MaxDistance) = (LeastDistance, Length * _cfg.LengthMultiplicator);
        }

        if (gobB.GetAbove<IuseRopeCollider>()?.NeedsCollider() == true)
        {
            var holder = new SceneObject(SceneObject.Name + "-col") { Active = false };
            col = SceneObject.AddChild(holder).Add(new Collider { Surface = _cfg.RopeMaterial });
        }

        Draw();
    }

    protected override void Delete()
    {
        // The joint sits on end A's body and not on the line's own object, so it is removed
        // separately.
        if (jnt.Exists())
        {
            jnt.DestroyComponent();
        }

        base.Delete();
    }

    protected override void OnLateFrame()
    {
        if (!HasBothEnds)
        {
            DestroyAll();
            return;
        }

        Draw();
        if (col is not null && Clock.Time >= _refitTime)
        {
            Refit(col);
        }
    }

    private void Draw()
    {
        lr.PointCount = 2;
        (lr.Points[0], lr.Points[1]) = (gobA.Position, gobB.Position);
    }

    /// <summary>
    /// At a span of 10 the default settings give a box 0.6 wide and high and 6 long, placed at the
    /// midpoint and turned to face A; the offset of -0.1 then shifts it by 1 towards B.
    /// </summary>
    private void Refit(Collider collider)
    {
        _refitTime = Clock.Time + _cfg.ColliderUpdateInterval;
        var span = Vector3.Distance(gobA.Position, gobB.Position);
        collider.Shape = new BoxShape(new Vector3(1f, 1f, span) * _cfg.ColliderSize, Vector3.Forward * span * _cfg.ColliderOffset);
        collider.SceneObject.Position = (gobA.Position + gobB.Position) / 2f;
        collider.SceneObject.LookAt(gobA.Position);
    }
}
