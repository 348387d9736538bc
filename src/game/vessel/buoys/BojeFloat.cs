namespace Fairlead.Game;

/// <summary>A mooring buoy on its chain. It is simulated while the camera is near or a line is fast to it.</summary>
public sealed class BojeFloat : Component, IisMountpoint, IuseRopeCollider, IJSONSerializer
{
    private const float RegisterSeconds = 0.5f;
    private const float WatchSeconds = 2f;
    private const float WatchSpreadSeconds = 0.1f;
    private const float GroundPointLingerSeconds = 0.1f;

    public BojeFloatSettings _settings = null!;

    /// <summary>For a buoy that the scene loader does not build: it finds its height and registers as a mount point itself.</summary>
    public bool AutoInitialize;
    public bool UseAsMountPoint = true;

    /// <summary>Where lines attach; the buoy's own object if there is none.</summary>
    public SceneObject? MountPointGob;

    /// <summary>Where the chain leaves the buoy.</summary>
    public SceneObject AnchorMountPoint = null!;

    /// <summary>The chain's other end. It is a child only until the buoy starts.</summary>
    public SceneObject AnchorOnGround = null!;

    /// <summary>Names the mount point that <see cref="AutoInitialize"/> registers.</summary>
    public SceneObject? SceneObjectWithName;

    private readonly HashSet<Rope> _ropes = [];
    private MountPoint? _myMountpoint;
    private Body rbody = null!;
    private BuoyForces _forces = null!;
    private bool _accurate;
    private float anchorChainLength;
    private float _y0;

    public int ropeCount => _ropes.Count;

    public bool IsFloating() => true;

    public bool NeedsCollider() => true;

    public bool UseMountPoint() => UseAsMountPoint;

    public SceneObject GetActualMountpointWithinObject() => MountPointGob ?? SceneObject;

    public string GetModelName() => _myMountpoint?.ModelName ?? SceneObject.Name;

    public void OnReceiveJson(JsonNode record, VEKScene scene) => _y0 = record["Position"].AsVector3.Y;

    /// <summary>Saves the height that the buoy was loaded with, not the one that it has bobbed to.</summary>
    public void OnRequestJson(JsonNode record) => record["Position"] = record["Position"].AsVector3 with { Y = _y0 };

    protected override void OnCreate() => Rope.onNotification += OnRopeMessage;

    protected override void OnEnable()
    {
        if (AutoInitialize && _myMountpoint is null)
        {
            StartRoutine(Register());
        }

        // Deactivation has ended the watch of a buoy that had started.
        if (_forces is not null)
        {
            StartRoutine(Watch());
        }
    }

    protected override void OnStart()
    {
        GetActualMountpointWithinObject().Name = SceneObject.Name;
        rbody = SceneObject.Require<Body>();
        rbody.Mass = _settings.Mass;
        if (AutoInitialize)
        {
            SceneObject.Position = SceneObject.Position with { Y = SceneObject.LocalPosition.Y };
        }

        AnchorOnGround.Name = SceneObject.Name + "+anchor";
        anchorChainLength = _settings.AnchorChainLengthAdd - AnchorOnGround.LocalPosition.Y;
        AnchorOnGround.SetParent(null);
        _forces = new BuoyForces(SceneObject, _settings);
        StartRoutine(Watch());
        OceanManager.onNotification += OnOceanChanged;
    }

    protected override void OnPhysicsStep()
    {
        if (_accurate)
        {
            _forces.Step();
            PullOnChain();
        }
    }

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnDestroy()
    {
        Rope.onNotification -= OnRopeMessage;
        OceanManager.onNotification -= OnOceanChanged;
        if (AnchorOnGround.Exists())
        {
            AnchorOnGround.Destroy(GroundPointLingerSeconds);
        }

        _myMountpoint?.Unregister();
    }

    private void OnOceanChanged(IOcean ocean) => _forces.RenewSamplers();

    // A line's end moves on after it was counted, so the lines themselves are remembered.
    private void OnRopeMessage(Rope.Message message, Rope rope, float value)
    {
        if (message == Rope.Message.prepare && (rope.gobB == SceneObject || rope.gobB == MountPointGob))
        {
            rope.SetGobB(GetActualMountpointWithinObject());
            _ropes.Add(rope);
        }
        else if (message == Rope.Message.unspawn)
        {
            _ropes.Remove(rope);
        }
    }

    private void PullOnChain()
    {
        var shackle = AnchorMountPoint.Position;
        var chain = AnchorOnGround.Position - shackle;
        if (chain.Length() - anchorChainLength is var stretch and > 0f)
        {
            rbody.AngularDrag = _settings.AngularDragBias + stretch * _settings.AngularDragFactor;
            rbody.AddImpulse(chain.Normalized * (stretch * stretch * _settings.AnchorPullForce), shackle);
        }
    }

    private IEnumerator<Wait> Register()
    {
        yield return Wait.Seconds(RegisterSeconds);
        _myMountpoint = MountPoint.Create(SceneObject, (SceneObjectWithName ?? SceneObject).Name);
    }

    private IEnumerator<Wait> Watch()
    {
        _accurate = true;
        _forces.SetSimulated(true);
        yield return Wait.Seconds(_settings.InitialWaitTime + Rng.Range(0f, WatchSpreadSeconds));
        while (true)
        {
            rbody.Drag = _settings.Drag;
            _ropes.RemoveWhere(rope => rope.IsDestroyed);
            _accurate = ropeCount > 0 || ViewRange.Reaches(SceneObject, _settings.MaxDistanceToCamera);
            _forces.SetSimulated(_accurate);
            SceneObject.Require<SteadyForce>().Torque = new Vector3(Rng.Range(-1f, 1f), 0f, Rng.Range(-1f, 1f)) * _settings.RandomDrift;
            yield return Wait.Seconds(WatchSeconds);
        }
    }
}
