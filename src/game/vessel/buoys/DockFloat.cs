/*
 * Keeps a floating body up by pushing it upward at each of its lift points. OnStart prepares the
 * body, the samplers and the lifts, takes the first sample and starts Watch. From then on
 * OnPhysicsStep applies the stored lifts at every step, while Sample refreshes them only when the
 * countdown runs out. Watch decides through _acurate whether that work is done at all, and makes
 * the body kinematic when it is not.
 */
namespace Fairlead.Game;

/// <summary>A floating pontoon, lifted at a few points and held in place by the joints below it.</summary>
public sealed class DockFloat : Component, IisMountpoint
{
    private const float SampleWidthUnits = 1f;
    private const float MaxRadiansPerSecond = 0.1f;
    private const float MaxSeparationSpeed = 0.1f;
    private const float SettleSeconds = 1f;
    private const float WatchSeconds = 5f;
    private const float WatchSpreadSeconds = 0.1f;

    private static int _inittick;

    /// <summary>
    /// In the float's own space. The length must stay as it was in OnStart, because _lifts is sized
    /// only there.
    /// </summary>
    public Vector3[] LiftPoints = [];
    public float FloatForce = 80f;

    /// <summary>Physics steps skipped between two samples of the sea.</summary>
    public int FrameSkip = 10;

    /// <summary>The height above the water at which a point's lift begins. It grows with the square of the depth below that.</summary>
    public float FloatHeight = 11f;
    public float MaxDistanceToCamera = 300f;
    public bool UseAsMountPoint = true;

    private readonly List<SceneObject> Anchors = [];
    private Body rbody = null!;
    private ISampleHeightHelper[] _oceanHeightSamplers = [];
    private (Vector3 Position, float Force)[] _lifts = [];
    private int _oceanPullTick;
    private bool _acurate = true;

    public bool IsFloating() => false;

    public bool UseMountPoint() => UseAsMountPoint;

    public SceneObject GetActualMountpointWithinObject() => SceneObject;

    public string GetModelName() => SceneObject.Name;

    protected override void OnStart()
    {
        rbody = SceneObject.Require<Body>();
        (rbody.UseGravity, rbody.MaxAngularSpeed, rbody.MaxSeparationSpeed) = (true, MaxRadiansPerSecond, MaxSeparationSpeed);
        DetachAnchors();
        _lifts = new (Vector3, float)[LiftPoints.Length];
        // Floats started one after another get different first counts, so their sampling is spread
        // over several steps. The lower bound of 1 avoids a remainder by zero.
        _oceanPullTick = _inittick++ % Math.Max(FrameSkip, 1);
        OceanManager.onNotification += OnOceanChanged;
        RenewSamplers();
        Sample();
        StartRoutine(Watch(SceneObject.Rotation));
    }

    protected override void OnPhysicsStep()
    {
        if (!_acurate)
        {
            return;
        }

        if (_oceanPullTick-- <= 0)
        {
            _oceanPullTick = FrameSkip;
            Sample();
        }

        // Position and force both date from the last sample, so between samples the lift acts
        // where the point was then.
        foreach (var (position, force) in _lifts)
        {
            rbody.AddForce(Vector3.Up * force, position);
        }
    }

    protected override void OnDestroy()
    {
        OceanManager.onNotification -= OnOceanChanged;
        // Detached anchors no longer go away with the float, so they are destroyed here, save
        // those already gone.
        foreach (var anchor in Anchors.Where(anchor => anchor.Exists()))
        {
            anchor.Destroy();
        }
    }

    private void OnOceanChanged(IOcean ocean) => RenewSamplers();

    private void RenewSamplers() => _oceanHeightSamplers = Array.ConvertAll(LiftPoints, _ => OceanManager.NewSampleHeightHelper());

    private void DetachAnchors()
    {
        foreach (var joint in SceneObject.GetAllBelow<Joint>())
        {
            var anchor = joint.SceneObject;
            Anchors.Add(anchor);
            anchor.SetParent(null);
            anchor.Name = $"{joint.ConnectedBody?.SceneObject.Name}+{anchor.Name}";
        }
    }

    private void Sample()
    {
        for (var i = 0; i < LiftPoints.Length; i++)
        {
            var (position, height) = (SceneObject.PointToWorld(LiftPoints[i]), 0f);
            _oceanHeightSamplers[i].Init(position, SampleWidthUnits, fromPhysicsStep: true);
            _oceanHeightSamplers[i].Sample(ref height);
            // Without the floor at zero, squaring would lift a point that is above the range too.
            // With the defaults and water at 0, a point at height 9 has depth 2 and gets 2 * 2 *
            // 80 = 320.
            var depth = MathF.Max(height + FloatHeight - position.Y, 0f);
            _lifts[i] = (position, depth * depth * FloatForce);
        }
    }

    private IEnumerator<Wait> Watch(Quaternion rotationAtStart)
    {
        yield return Wait.Seconds(SettleSeconds + Rng.Range(0f, WatchSpreadSeconds));
        // Undoes any turn the float took while it settled.
        SceneObject.Rotation = rotationAtStart;
        while (true)
        {
            _acurate = ViewRange.Reaches(SceneObject, MaxDistanceToCamera);
            rbody.IsKinematic = !_acurate;
            yield return Wait.Seconds(WatchSeconds);
        }
    }
}
