namespace Fairlead.Game;

/// <summary>A fender that hangs on a short line from a floating body's hull, or from a handle while the user carries it along.</summary>
public sealed class Fender : Component
{
    public const string RiggedPreference = "UseRiggedFenders";

    private const float ContactOffset = 0.02f;
    private const float CarriedMass = 0.5f;
    private const float CalmAgainSeconds = 0.1f;

    /// <summary>A fender aft of this starts farther aft still, clear of a transom.</summary>
    private const float AftOfMidships = -0.5f;

    /// <summary>Fenders are only made while this is set.</summary>
    public static bool IsActive = true;

    /// <summary>How high a dragged fender is lifted above the hull.</summary>
    public float DragHeight = 1f;

    public SceneObject MyHandle = null!;

    /// <summary>Its origin is the line's lower end.</summary>
    public SceneObject MyLine = null!;

    public SceneObject MyFender = null!;

    private Joint FirstJoint = null!;
    private Joint FenderJoint = null!;
    private Body MyFendersBody = null!;
    private float _massScale;
    private float _massScaleCon;
    private float _massOrig;
    private float _initRopeLength = -1f;
    private Body? _savTarget;
    private Vector3 _savLoc;

    public delegate void Notification(Message message);

    public static event Notification? onNotification;

    public enum Message
    {
        BeginMoving,
        FinishMoving,
    }

    public enum MoveState
    {
        begin,
        move,
        finish,
    }

    public static void EmitNotification(Message msg) => onNotification?.Invoke(msg);

    /// <summary>Hangs a fender at the point of the hull nearest to a point in the target's frame; null if none can be made.</summary>
    public static SceneObject? CreateAtSurface(string name, Vector3 pos, float radius, float ropeLength, IMountReceiver target)
    {
        if (!IsActive || _getTemplate(name) is not { } template)
        {
            return null;
        }

        var hull = target.GetTransform();
        var fender = template.Spawn(target.GetClosestPointOnColliders(pos), hull.Rotation, hull);
        fender.Require<Fender>().Hang(target.GetRigidbody(), radius, ropeLength);
        return fender;
    }

    public static void Remove(SceneObject f) => f.Destroy();

    /// <summary>One step of a drag along the hull.</summary>
    public static void MoveTo(MoveState state, SceneObject fender, Vector3 pos, IMountReceiver target, bool ignoreCollider, float progress)
    {
        var self = fender.Require<Fender>();
        switch (state)
        {
            case MoveState.begin:
                self.PickUp();
                break;
            case MoveState.move when ignoreCollider:
                self.CarryTo(self._savLoc = pos, progress);
                break;
            case MoveState.move:
                self.CarryTo(target.GetTransform().PointToLocal(target.GetClosestPointOnColliders(pos)), progress);
                break;
            case MoveState.finish:
                self.PutDown();
                break;
        }
    }

    /// <summary>Makes the line this much longer than it was at first.</summary>
    public void SetProperties(float ropeLengthOffset) => _setProperties(_initRopeLength + ropeLengthOffset);

    public void GetProperties(out float ropeLengthOffset) => ropeLengthOffset = FirstJoint.Anchor.Y - _initRopeLength;

    /// <summary>True gives the fender its own weight again; false makes it light enough to be carried.</summary>
    public void OrignalMassScale(bool restore) =>
        (FenderJoint.MassScale, FenderJoint.ConnectedMassScale, MyFendersBody.Mass) =
            restore ? (_massScale, _massScaleCon, _massOrig) : (1f, 1f, CarriedMass);

    protected override void OnCreate()
    {
        (FirstJoint, FenderJoint, MyFendersBody) = (MyLine.GetBelow<Joint>()!, MyFender.Require<Joint>(), MyFender.Require<Body>());
        (_massScale, _massScaleCon, _massOrig) = (FenderJoint.MassScale, FenderJoint.ConnectedMassScale, MyFendersBody.Mass);
    }

    private static Template? _getTemplate(string name) =>
        (Preferences.GetBool(RiggedPreference, true) ? Assets.Load<Template>($"DynamicTemplates/{name}-Rigged") : null)
        ?? Assets.Load<Template>($"DynamicTemplates/{name}");

    private IFenderCollision? fenderCollision() => SceneObject.GetBelow<IFenderCollision>();

    private void Hang(Body? hull, float radius, float ropeLength)
    {
        var point = SceneObject.LocalPosition;
        SceneObject.GetBelow<Collider>()?.ContactOffset = ContactOffset;
        MyFender.LocalScale *= new Vector3(radius, 1f, radius);
        MyFender.LocalPosition += new Vector3(Maths.Sign(point.X) * radius / 2f, -ropeLength, point.Z < AftOfMidships ? -1f : 0f);
        MyLine.LocalPosition = Vector3.Down * ropeLength;
        fenderCollision()?.KeepSize();
        TieTo(hull, point);
        _setProperties(_initRopeLength = ropeLength);
        StartRoutine(_preventFlying());
    }

    private void TieTo(Body? body, Vector3 point)
    {
        MyHandle.LocalPosition = Vector3.Zero;
        (FirstJoint.ConnectedBody, FirstJoint.ConnectedAnchor) = (body, point);
    }

    private void _setProperties(float ropeLength) => MyLine.Require<LineView>().Points[1] = FirstJoint.Anchor = Vector3.Up * ropeLength;

    // The joints pull the new fender into place with a jerk.
    private IEnumerator<Wait> _preventFlying()
    {
        yield return Wait.PhysicsStep;
        Calm();
        yield return Wait.RealSeconds(CalmAgainSeconds);
        Calm();
    }

    private void Calm() => (MyFendersBody.Velocity, MyFendersBody.AngularVelocity) = (Vector3.Zero, Vector3.Zero);

    private void PickUp()
    {
        fenderCollision()?.SetActive(false);
        OrignalMassScale(false);
        (_savTarget, _savLoc) = (FirstJoint.ConnectedBody, SceneObject.LocalPosition);
        TieTo(MyHandle.Require<Body>(), Vector3.Zero);
    }

    private void CarryTo(Vector3 point, float progress)
    {
        var lift = progress < 0.5f ? 2f * progress : 1f - (progress - 0.5f) * DragHeight;
        SceneObject.LocalPosition = point + Vector3.Up * (lift * DragHeight);
    }

    private void PutDown()
    {
        OrignalMassScale(true);
        MyFendersBody.Velocity = Vector3.Zero;
        SceneObject.LocalPosition = _savLoc;
        TieTo(_savTarget, _savLoc);
        fenderCollision()?.SetActive(true);
    }
}
