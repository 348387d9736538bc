namespace Fairlead.Game;

// What instruments, the camera and the scene's checks ask of the boat.
public partial class BoatFloat
{
    /// <summary>Knots for a speed of one world unit a second.</summary>
    public const float KnotsPerUnit = 0.982f;

    /// <summary>In world units; also the reading, in metres, when no bottom is found.</summary>
    private const float SounderRange = 100f;

    private const float SounderResponse = 0.2f;

    public int DepthSounderLayers;

    private float _depth = SounderRange;
    private int _activeHelmIdx;
    private Dictionary<SailType, ISail>? _sails;

    /// <summary>The deck position last asked for, and where it lies on the hull; not a number until the first question.</summary>
    private Vector2 _lastWalk = new(float.NaN);

    private Vector3 _lastWalkR;

    /// <summary>For each buoyancy point, how deep it lies; empty before set-up.</summary>
    public float[] bouyPointsOceanDiffs => _forces?.Buoyancy.Submersions ?? [];

    public override Vector3 GetRelativeVelocityThruWater() => _forces?.Motion.RelativeVelocityThruWater ?? Vector3.Zero;

    public override Vector3 GetAbsoluteVelocity() => _forces?.Motion.AbsoluteVelocity ?? Vector3.Zero;

    public float GetSpeedRelative2Water(bool inKnots) => (_forces?.Motion.Speed ?? 0f) * (inKnots ? KnotsPerUnit : 1f);

    public float GetSpeedAbsolute(bool inKnots) => GetAbsoluteVelocity().Length() * (inKnots ? KnotsPerUnit : 1f);

    /// <summary>Radians a second, positive to starboard.</summary>
    public float GetAngularSpeed() => rbody?.AngularVelocity.Y ?? 0f;

    /// <summary>0 while the engines are off, <see cref="EngineIdleValue"/> at idle and 1 at full power.</summary>
    public float getEngineRPM(int idx)
    {
        if (!EngineIsOn())
        {
            return 0f;
        }

        var power = MathF.Abs(EnginePowers[idx]);
        return power < EngineIdleValue ? EngineIdleValue : power * (EngineIdleValue + 1f) - EngineIdleValue;
    }

    public bool EnginesAreIdle() => Array.IndexOf(PropellerIsSpinning, true) < 0;

    /// <summary>The depth in metres. Each call moves the reading some of the way towards the true depth.</summary>
    public float GetDepthSounder()
    {
        var ping = new Ray(SceneObject.PointToWorld(_setUpFrom.SounderPoint), Vector3.Down);
        var depth = Physics.CastRay(ping, out var hit, SounderRange, DepthSounderLayers, hitTriggers: false)
            ? WorldTool.Length_WorldToMeter(hit.Distance) + _setUpFrom.SounderOffset
            : SounderRange;
        _depth = Maths.Lerp(_depth, depth, SounderResponse);
        return _depth;
    }

    public Helm GetActiveHelm() => GetBoatConfig().Helms[_activeHelmIdx];

    public void SetActiveHelm(int i) => _activeHelmIdx = i;

    /// <summary>A place on deck: x from -1 (port) to 1 (starboard), y from -1 (the first walking point) to 1 (the last).</summary>
    public Vector3 GetWalkingWorldPosition(Vector2 r)
    {
        if (!(Vector2.DistanceSquared(r, _lastWalk) < 1e-10f))
        {
            _lastWalk = r;
            var walk = GetBoatConfig().WalkingPoints;
            var last = walk.Length / 2 - 1;
            var along = Maths.Clamp01(r.Y * 0.5f + 0.5f) * last;
            var from = (int)along;
            var point = Vector3.Lerp(walk[from], walk[Math.Min(from + 1, last)], along - from);
            _lastWalkR = GetScaled(point with { X = point.X * r.X });
        }

        return SceneObject.PointToWorld(_lastWalkR);
    }

    /// <summary>Empty for a motor boat.</summary>
    public virtual Dictionary<SailType, ISail> getSails() =>
        _sails ??= SceneObject.GetAllBelow<ISail>().DistinctBy(sail => sail.GetSailType()).ToDictionary(sail => sail.GetSailType());
}
