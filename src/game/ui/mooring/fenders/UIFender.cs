/*
 * Carries one fender along the hull to a goal on the panel, while the user may still be moving
 * that goal. The panel sets destPos and calls move, which starts drag; drag turns gravity off,
 * lets Carry do the travelling and turns gravity on again. Carry reads destPos afresh each frame,
 * so a trip under way needs no restart. Trips are counted across the fenders, so that one
 * BeginMoving and one FinishMoving enclose those that overlap.
 */
namespace Fairlead.Game;

/// <summary>One fender on the panel: a large icon for where it is to go, a small one for where it is, and its way there.</summary>
internal sealed class UIFender(UIPanel_BoatTop panel, FenderInfo fenderInfo, SceneObject uiObj, SceneObject uiDrag)
{
    public const int NoTouch = -1;

    /// <summary>Panel units a frame.</summary>
    private const float Speed = 1.2f;

    /// <summary>Distances from the goal, in panel units.</summary>
    private const float BrakingDistance = 6f;
    private const float LoweringDistance = 2f;
    private const float ArrivalDistance = 0.1f;

    private const float BrakingRate = 2f;
    private const float FullyLifted = 0.5f;
    private const float SettleSeconds = 3f;

    /// <summary>
    /// Shared by the fenders. drag adds one and StopDragger takes it off, so each start needs its
    /// stop or FinishMoving does not come.
    /// </summary>
    private static int _movingCount;

    private Routine? _drag;
    private bool isDragging;

    /// <summary>The finger that is on the large icon.</summary>
    public int myTouch { get; set; } = NoTouch;

    /// <summary>In panel units.</summary>
    public Vector3 destPos { get; set; }

    public FenderInfo Info => fenderInfo;

    public SceneObject Handle => uiDrag;

    /// <summary>
    /// The routine is left to run: Carry ends once the icon is gone, and drag still restores
    /// gravity and the count.
    /// </summary>
    public void DestroyIcons()
    {
        uiObj.Destroy();
        uiDrag.Destroy();
    }

    /// <summary>Sets the fender on its way, which it keeps to even if the panel is closed.</summary>
    public void move()
    {
        if (!isDragging)
        {
            isDragging = true;
            // The last trip may still be settling, and has to leave the count before the new one
            // joins it.
            StopDragger();
            _drag = AppControl.TryRunRoutine(drag);
        }
    }

    private void StopDragger()
    {
        if (_drag is null)
        {
            return;
        }

        _drag.Stop();
        _drag = null;
        if (--_movingCount == 0)
        {
            Fender.EmitNotification(Fender.Message.FinishMoving);
        }
    }

    private IEnumerator<Wait> drag()
    {
        if (_movingCount++ == 0)
        {
            Fender.EmitNotification(Fender.Message.BeginMoving);
        }

        var body = fenderInfo.fenderObject.Require<Body>();
        body.UseGravity = false;
        MoveFender(Fender.MoveState.begin);
        yield return Wait.For(Carry());
        if (body.Exists())
        {
            MoveFender(Fender.MoveState.finish);
            body.UseGravity = true;
        }

        if (uiObj.Exists())
        {
            (uiObj.LocalPosition, isDragging) = (uiDrag.LocalPosition, false);
        }

        // The trip still counts while the fender settles, but isDragging is already false, so a
        // new move can cut this short.
        yield return Wait.Seconds(SettleSeconds);
        StopDragger();
    }

    private IEnumerator<Wait> Carry()
    {
        var (currPos, speed, progress) = (uiObj.LocalPosition, Speed, 0f);
        var distance = float.MaxValue;
        while (distance > ArrivalDistance && uiObj.Exists() && fenderInfo.sceneObject.Exists())
        {
            distance = Vector2.Distance(currPos.XY, destPos.XY);
            // Within 6 units the speed shrinks by the frame: at 0.02 s, 1.2 becomes 1.2 * 0.96 =
            // 1.152. The floor of 0.1 keeps the fender from creeping ever slower short of its
            // goal.
            speed = distance >= BrakingDistance ? Speed : MathF.Max(speed * (1f - BrakingRate * Clock.DeltaTime), ArrivalDistance);
            currPos = currPos.MovedTowards(destPos with { Z = currPos.Z }, speed);
            // Stops at 0.5 until the goal is within 2 units, then runs on towards 1. A goal that
            // moves off again takes it back to 0.5.
            progress = MathF.Min(progress + Clock.DeltaTime, distance > LoweringDistance ? FullyLifted : 1f);

            var hull = fenderInfo.objectFloat;
            var point = hull.GetInterpolatedFenderPosition(panel.transformPanelPositionToPointOnBoat(currPos, hull.fenderDragY));
            MoveFender(Fender.MoveState.move, point, progress);
            hull.UpdateFenderInfo(fenderInfo);
            // The icon shows where the hull has put the fender, while currPos heads straight for
            // the goal and decides the arrival.
            uiObj.LocalPosition = panel.transformPointOnBoatToPanelPosition(hull.GetUnscaled(fenderInfo.localPosition));
            yield return Wait.EndOfFrame;
        }
    }

    private void MoveFender(Fender.MoveState state, Vector3 point = default, float progress = 0f) =>
        fenderInfo.objectFloat.MoveFenderTo(state, fenderInfo.sceneObject, point, ignoreCollider: true, progress);
}
