namespace Fairlead.Game;

/// <summary>
/// The rig of one sail: a boom that is hinged to the boat, and the cloth that pushes it. Hoisting scales the cloth and trimming moves
/// the hinge's limits. The boom's y axis points aft and its z axis down the hinge, so a negative angle is to port.
/// </summary>
public abstract class SailRigAbstract : Component, ISail
{
    /// <summary>Not quite stowed, so that the first lowering runs its course and configures the cloth.</summary>
    private const float SizeAtStart = 0.001f;

    private const float ConfigureSeconds = 2f;
    private const float LargestHoistStep = 0.05f;
    private const float HoistTolerance = 0.01f;
    private const float SheetTolerance = 0.02f;

    public SceneObject MountPointOnBoom = null!;

    /// <summary>Seconds of real time between reports of a running sheet.</summary>
    public float NotifyInterval = 0.5f;

    /// <summary>Degrees to either side with the sheet eased right out.</summary>
    public float MaxBoomAngle = 55f;

    /// <summary>Degrees to either side with the sheet hard in.</summary>
    public float MinBoomAngle = 15f;

    /// <summary>The share of the remaining way that a sheet makes in a second.</summary>
    public float InhaulSpeed = 1f;

    public float OuthaulSpeed = 5f;
    public float SailUpSpeed = 10f;
    public Body BoomBody = null!;
    public Body BoatBody = null!;

    private readonly Dictionary<SheetType, LenOp> _lenOps = [];
    private HingeJoint boomJoint = null!;
    private SailCloth _sailcloth = null!;
    private Routine? __sailhaul;
    private float _height0;
    private float _sailOut;

    public delegate void Notification(Message message, ISail sail, float value);

    public static event Notification? onNotification;

    public enum Message
    {
        SailOut,
        SailIn,
        SheetIn,
        SheetOut,
        SheetDone,
    }

    public abstract SailType GetSailType();

    public float GetSize() => _sailOut;

    public float GetSheet(SheetType sheetType) => Maths.Clamp01(getLenOp(sheetType).length);

    /// <summary>The boom's angle in degrees, negative to port.</summary>
    public float getAngle() => WorldTool.AngleCorrection(BoomBody.SceneObject.LocalEuler.Z);

    public void SetSize(float v)
    {
        v = Maths.Clamp01(v);
        if (IsLive && (v != _sailOut || __sailhaul is { IsRunning: true }))
        {
            StopRoutine(__sailhaul);
            __sailhaul = StartRoutine(_setsail(v));
        }
    }

    public void SetSheet(float v, SheetType sheetType)
    {
        var sheet = getLenOp(sheetType);
        v = Maths.Clamp01(v);
        if (Enabled && MathF.Abs(sheet.target - v) > SheetTolerance)
        {
            sheet.target = v;
            StartRoutine(_move(sheetType));
        }
    }

    /// <summary>Moves the boom's body, where the sail's force acts, up the hinge. What the boom carries stays where it is.</summary>
    public void SetSailForceHeight(float v)
    {
        var boom = BoomBody.SceneObject;
        var shift = Vector3.Forward * (v - _height0 - boomJoint.Anchor.Z);
        boomJoint.Anchor += shift;
        boom.LocalPosition -= boom.LocalRotation * shift;
        foreach (var child in boom.Children)
        {
            child.LocalPosition += shift;
        }
    }

    /// <summary>Leads the sheets.</summary>
    protected abstract void setup();

    protected virtual void setSheetLength(float v, SheetType sheetType) => LimitBoom(-SwingAt(v), SwingAt(v));

    protected float SwingAt(float sheet) => Maths.LerpUnclamped(MinBoomAngle, MaxBoomAngle, sheet);

    protected void LimitBoom(float lower, float upper) => (boomJoint.LowerLimit, boomJoint.UpperLimit) = (lower, upper);

    protected override void OnCreate()
    {
        _sailcloth = SceneObject.GetBelow<SailCloth>(includeInactive: true)!;
        BoomBody ??= SceneObject.GetBelow<Body>()!;
        BoatBody ??= SceneObject.GetAbove<Body>()!;
        _sailcloth.SetVelocityBody(BoatBody);
        setup();
        boomJoint = SceneObject.GetBelow<HingeJoint>()!;
        boomJoint.AutoConnectedAnchor = false;
        _height0 = BoomBody.SceneObject.LocalPosition.Y;

        // The cloth is only created once its object has been on.
        _sailcloth.SceneObject.Active = true;
        _sailcloth.SceneObject.Active = false;
    }

    protected override void OnStart()
    {
        _sailOut = SizeAtStart;
        SetSheet(0f, SheetType.Middle);
        CallLater(_configure, ConfigureSeconds);
    }

    protected override void OnDestroy() => notify(Message.SheetDone, 0f);

    private void _configure()
    {
        var sail = BoatBody.SceneObject.Require<BoatFloat>().GetBoatConfig().SetupOf(GetSailType());
        (MaxBoomAngle, MinBoomAngle) = (sail.MaxBoomAngle, sail.MinBoomAngle);
        (InhaulSpeed, OuthaulSpeed, SailUpSpeed) = (sail.SheetInSpeed, sail.SheetOutSpeed, sail.HoistSpeed);
        BoomBody.Mass = sail.BoomMass;
        SetSailForceHeight(sail.ForceHeight);
    }

    private IEnumerator<Wait> _setsail(float target)
    {
        if (_sailOut == 0f != (target == 0f))
        {
            notify(target > 0f ? Message.SailOut : Message.SailIn, target);
        }

        float step;
        do
        {
            yield return Wait.EndOfFrame;
            step = Maths.Clamp(target - _sailOut, -LargestHoistStep, LargestHoistStep);
            _sailOut += SailUpSpeed * Clock.PhysicsStep * step;
            _sailcloth.SetSize(_sailOut, inMotion: true);
        }
        while (MathF.Abs(step) > HoistTolerance);

        _sailOut = target;
        _sailcloth.SetSize(target, inMotion: false);
    }

    private IEnumerator<Wait> _move(SheetType sheetType)
    {
        yield return Wait.PhysicsStep;
        var sheet = getLenOp(sheetType);
        if (sheet.running)
        {
            yield break;
        }

        sheet.running = true;
        var nextReport = 0f;
        while (sheet.target - sheet.length is var rest && MathF.Abs(rest) >= SheetTolerance)
        {
            sheet.length += rest * (rest > 0f ? OuthaulSpeed : InhaulSpeed) * Clock.PhysicsStep;
            setSheetLength(sheet.length, sheetType);
            if (Clock.RealTime > nextReport)
            {
                nextReport = Clock.RealTime + NotifyInterval;
                notify(rest > 0f ? Message.SheetOut : Message.SheetIn, MathF.Abs(rest));
            }

            yield return Wait.PhysicsStep;
        }

        (sheet.length, sheet.running) = (sheet.target, false);
        setSheetLength(sheet.length, sheetType);
        notify(Message.SheetDone, 0f);
    }

    private LenOp getLenOp(SheetType sheetType) => _lenOps.TryGetValue(sheetType, out var sheet) ? sheet : _lenOps[sheetType] = new LenOp();

    private void notify(Message message, float value)
    {
        try
        {
            onNotification?.Invoke(message, this, value);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>The state of one sheet; -1 until it is first trimmed.</summary>
    private sealed class LenOp
    {
        public float target = -1f;
        public float length = -1f;
        public bool running;
    }
}
