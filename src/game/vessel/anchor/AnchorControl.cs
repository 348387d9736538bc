/*
 * Takes the anchor through one routine, _update: it lowers the anchor to the roller, lets it go on
 * its chain, watches it while Enabled holds, and then stows it. Enabling starts the routine;
 * disabling takes away colliders and ground hold at once, and the routine sees the change later
 * and goes on to Stow. The body is free only between LetGo and _mountOnBoat, and getMyRope makes
 * the chain when it is first needed. Messages from the app and the boat can cut this short through
 * Abandon, and the steps are reported by onNotification.
 */
namespace Fairlead.Game;

/// <summary>
/// The anchor of the player's boat. Enabling it lowers it to the bow roller and lets it go on its chain; disabling it stows it. The
/// windlass and the hold on the ground have a file each.
/// </summary>
public sealed partial class AnchorControl : Component, IRemoteConfigDatasource
{
    private const float LateStartSeconds = 0.1f;
    private const float DropSeconds = 2f;
    private const float SettleSeconds = 0.1f;
    private const float WatchSeconds = 2f;

    /// <summary>The share of the remaining way that the anchor makes in a second.</summary>
    private const float DropRate = 5f;
    private const float RecoverRate = 6f;
    private const float StowRate = 5f;
    private const float StowTurnRate = 10f;

    /// <summary>World units within which the anchor has arrived.</summary>
    private const float DropTolerance = 0.5f;
    private const float RecoverTolerance = 0.1f;
    private const float StowTolerance = 0.05f;

    /// <summary>With more chain out than this, the anchor cannot be stowed.</summary>
    private const float StowableMetres = 1f;

    private const float RestingAdaptSpeed = 0.5f;

    public Template ChainHandleTemplate = null!;

    /// <summary>The bow roller.</summary>
    public SceneObject BoatMountPoint = null!;

    public Collider MainCollider = null!;
    public Collider PoleCollider = null!;

    private Body rbody = null!;
    /// <summary>
    /// Relative to the parent, so it is read again in _latestart after the parent has changed.
    /// </summary>
    private Vector3 homePos;
    private Quaternion homeRot;
    private Rope? myRope;
    /// <summary>
    /// The latest run of _update. OnEnable stops it first, so an anchor that is enabled while being
    /// stowed is lowered again instead of being moved by two routines.
    /// </summary>
    private Routine? _handling;

    public delegate void Notification(Message msg, AnchorControl anchorControl);

    public static event Notification? onNotification;

    /// <summary>
    /// Enabling raises Enabled, Prepare and, if the anchor is still enabled after lowering, Ready.
    /// Stowing raises Stow at its start and Clear at its end.
    /// </summary>
    public enum Message
    {
        Prepare,
        Ready,
        GoingDown,
        MaxLength,
        GoingUp,
        Heavyload,
        Recover,
        Overload,
        MinLength,
        Stopped,
        InUse,
        Stow,
        Clear,
        Touched,
        Lifted,
        Reset,
        Enabled,
    }

    /// <summary>Metres of chain out.</summary>
    public float GetLength() => myRope.Exists() ? myRope.LengthMeter : 0f;

    /// <summary>
    /// With the windlass still, 0.8 metres of chain lets the anchor be stowed and 1.5 does not. A
    /// running windlass counts as use at any length.
    /// </summary>
    public bool IsInUse() => _chain is not null || GetLength() > StowableMetres;

    /// <summary>
    /// Enabling leads to OnEnable and so to the lowering. An anchor that is already enabled is left
    /// as it is.
    /// </summary>
    public void Prepare()
    {
        if (!Enabled)
        {
            (SceneObject.Active, Enabled) = (true, true);
        }
    }

    /// <summary>Stows the anchor, unless it is in use.</summary>
    public void Clear()
    {
        if (IsInUse())
        {
            notify(Message.InUse);
        }
        else
        {
            Enabled = false;
        }
    }

    protected override void OnCreate()
    {
        // These events are static and would keep calling a destroyed anchor, so OnDestroy has to
        // take off each of the three handlers.
        Rope.onNotification += OnRopeMessage;
        BoatFloat.onNotification += OnBoatMessage;
        AppControl.onNotification += OnAppMessage;
        // Has to come before the next statement, which saves the body's drag and holds the body
        // still.
        rbody = SceneObject.Require<Body>();
        (_dragSav, rbody.IsKinematic, Enabled) = (rbody.Drag, true, false);
        (homePos, homeRot) = (SceneObject.LocalPosition, SceneObject.LocalRotation);
        HideGroundWeight();
        StartRoutine(_latestart());
    }

    protected override void OnEnable()
    {
        notify(Message.Enabled);
        (_ropeAdd, _tension) = (0, 0f);
        StopRoutine(_handling);
        _handling = StartRoutine(_update());
    }

    protected override void OnDisable()
    {
        (_ropeAdd, _tension) = (0, 0f);
        // _update is not stopped here, because it still has the stowing to do.
        enableColliders(false);
        LeaveGround();
    }

    protected override void OnDestroy()
    {
        Rope.onNotification -= OnRopeMessage;
        BoatFloat.onNotification -= OnBoatMessage;
        AppControl.onNotification -= OnAppMessage;
        // The weight has no parent since HideGroundWeight, so it does not go with the anchor or
        // the boat.
        GroundWeight.Destroy();
        DestroyChain();
    }

    /// <summary>
    /// The cap keeps a long frame from carrying the anchor past its target. A rate of 5 gives 0.1
    /// for a frame of 0.02 s, while 2.5 for one of 0.5 s becomes 1.
    /// </summary>
    private static float ShareOfFrame(float rate) => MathF.Min(rate * Clock.DeltaTime, 1f);

    private IEnumerator<Wait> _latestart()
    {
        yield return Wait.RealSeconds(LateStartSeconds);
        var boat = BoatMountPoint.GetAbove<BoatFloat>()!;
        // Both get the boat as parent. _mountOnBoat relies on this: it takes the parent of
        // BoatMountPoint, and homePos only fits under that same parent.
        BoatMountPoint.SetParent(boat.SceneObject);
        SceneObject.SetParent(boat.SceneObject);
        (homePos, homeRot) = (SceneObject.LocalPosition, SceneObject.LocalRotation);
        GroundWeight.Require<Body>().Mass = boat.GetBoatConfig().AnchorGroundWeightMass;
        Log.Info($"############ LATESTART {SceneObject.Position}");
    }

    private IEnumerator<Wait> _update()
    {
        notify(Message.Prepare);
        yield return Wait.For(LowerToRoller());
        // The anchor may have been disabled while it was lowered; it then goes straight to Stow
        // without being let go.
        if (Enabled)
        {
            yield return Wait.For(LetGo());
        }

        while (Enabled)
        {
            KeepAboveGroundWeight();
            // Also bounds how late the stowing begins: up to 2 s after the anchor is disabled.
            yield return Wait.Seconds(WatchSeconds);
        }

        yield return Wait.For(Stow());
    }

    private IEnumerator<Wait> LowerToRoller()
    {
        // Ends the lowering after about 2 s even if the anchor is not near enough. LetGo then sets
        // the position exactly.
        var deadline = Clock.RealTime + DropSeconds;
        do
        {
            yield return Wait.EndOfFrame;
            SceneObject.Position = Maths.Lerp(SceneObject.Position, BoatMountPoint.Position, ShareOfFrame(DropRate));
            // Only the yaw is taken over, so the anchor hangs upright while the boat heels.
            SceneObject.Rotation = Maths.Slerp(SceneObject.Rotation, Quaternion.FromYaw(BoatMountPoint.Euler.Y), ShareOfFrame(DropRate));
        }
        while (Vector3.Distance(SceneObject.Position, BoatMountPoint.Position + Vector3.Down) > DropTolerance && Clock.RealTime < deadline);
    }

    private IEnumerator<Wait> LetGo()
    {
        SceneObject.Position = BoatMountPoint.Position;
        // From here on the boat no longer carries the anchor along; physics and the chain move it.
        SceneObject.SetParent(null);
        rbody.IsKinematic = false;
        var rope = getMyRope();
        rope?.SetMute(true);
        enableColliders(true);
        notify(Message.Ready);
        yield return Wait.Seconds(SettleSeconds);
        rope?.SetMute(false);
    }

    private IEnumerator<Wait> Stow()
    {
        notify(Message.Stow);
        // Comes before the movement, so that physics no longer act on the anchor and homePos is
        // measured under the right parent. After Abandon it runs a second time, which finds no
        // chain left to destroy.
        _mountOnBoat();
        while (Vector3.Distance(SceneObject.Position, BoatMountPoint.Position) > RecoverTolerance)
        {
            SceneObject.Position = Maths.Lerp(SceneObject.Position, BoatMountPoint.Position, ShareOfFrame(RecoverRate));
            yield return Wait.Frame;
        }

        // Only the distance ends this loop. The rotation may still be short of its goal, which is
        // why both are set exactly afterwards.
        while (Vector3.Distance(SceneObject.LocalPosition, homePos) > StowTolerance)
        {
            SceneObject.LocalPosition = Maths.Lerp(SceneObject.LocalPosition, homePos, ShareOfFrame(StowRate));
            SceneObject.LocalRotation = Maths.Slerp(SceneObject.LocalRotation, homeRot, ShareOfFrame(StowTurnRate));
            yield return Wait.Frame;
        }

        (SceneObject.LocalPosition, SceneObject.LocalRotation) = (homePos, homeRot);
        notify(Message.Clear);
    }

    /// <summary>
    /// Makes a new chain if there is none or the last was destroyed. Each call also puts the adapt
    /// speed back to its resting value, which the windlass then overrides at each step. The result
    /// can be null.
    /// </summary>
    private Rope? getMyRope()
    {
        if (!myRope.Exists())
        {
            myRope = Rope.Create(BoatMountPoint, SceneObject, Rope.Owner.Anchor, "anchor", 0f, restoreMode: true, ChainHandleTemplate);
        }

        myRope?.SetAdaptSpeed(RestingAdaptSpeed);
        return myRope;
    }

    private void DestroyChain()
    {
        if (myRope.Exists())
        {
            myRope.DestroyAll();
        }

        // Makes GetLength return 0 and the next getMyRope create a new chain.
        myRope = null;
    }

    private void _mountOnBoat()
    {
        rbody.IsKinematic = true;
        SceneObject.SetParent(BoatMountPoint.Parent);
        DestroyChain();
        SceneObject.Active = true;
    }

    private void enableColliders(bool on) => (MainCollider.Enabled, PoleCollider.Enabled) = (on, on);

    // The chain goes at once: stretched to where the boat was before, it would tear the boat away.
    private void Abandon()
    {
        // The windlass goes first, so that its routine does not go on with a chain that is about
        // to be destroyed.
        _stopChain();
        Enabled = false;
        // _update would mount the anchor too, but only once its current wait is over, which is too
        // late when the boat has jumped.
        _mountOnBoat();
    }

    private void OnAppMessage(AppControl.AppMessage message)
    {
        if (message is AppControl.AppMessage.SimulationPaused or AppControl.AppMessage.GameEnded)
        {
            // Stops only the windlass; the anchor and its chain stay where they are.
            _stopChain();
        }
        else if (message == AppControl.AppMessage.GameWillStart)
        {
            Abandon();
        }
    }

    private void OnBoatMessage(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        // The event is static and brings messages of other boats too, so only the anchor that
        // belongs to the boat reacts.
        if (message is not (BoatFloat.BoatMessage.Teleported or BoatFloat.BoatMessage.WillBeDestroyed) || boat.GetAnchorControl() != this)
        {
            return;
        }

        Abandon();
        if (message == BoatFloat.BoatMessage.WillBeDestroyed)
        {
            // Raised after Abandon, so that listeners find the anchor mounted and its chain gone.
            notify(Message.Reset);
        }
    }

    private void notify(Message message)
    {
        // A listener that throws would otherwise break off the caller, such as _update halfway
        // through its steps. Listeners after it in the list miss the message.
        try
        {
            onNotification?.Invoke(message, this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
