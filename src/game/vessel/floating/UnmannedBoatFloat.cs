namespace Fairlead.Game;

/// <summary>What moored and traffic boats share: cheap lift at a few points, and being simulated only near the camera.</summary>
public abstract class UnmannedBoatFloat : BoatFloatGeneric
{
    /// <summary>A point whose immersion falls by more than this in one step is coming out of the water.</summary>
    private const float RisingUnitsPerStep = 0.01f;

    public Surface? PhysicsMaterialForCollider;

    /// <summary>The full name of the configuration document.</summary>
    public string BoatConfigName = "";

    public float ActiveWhenCloserThen;

    /// <summary>A buoyancy point lifts only while it lies more than this below the surface.</summary>
    public float waterlineHeight = 2f;

    /// <summary>The most upward acceleration that one point gives.</summary>
    public float liftLimit = 2.8f;

    /// <summary>The share of its immersion that counts for a point that is coming out of the water.</summary>
    public float distanceShrinkFactor = 0.05f;

    /// <summary>The lift above which a point adds drag.</summary>
    public float dragThreshold = 5f;
    public float dragFactor = 1f;
    public float maxDrag = 2f;

    private static readonly UpdateFn Update_Inactive = () => { };

    /// <summary>Null unless the boat was set up.</summary>
    private UpdateFn? _updateActive;
    private float[] _diffs = [];

    protected override bool FreezesWhenFar => true;

    public override Collider[] GetColliders() => [.. SceneObject.GetAllBelow<Collider>()];

    /// <summary>Applies the configuration document; false if that is missing or unreadable.</summary>
    protected abstract bool ReadConfig();

    protected abstract void Update_Active();

    /// <summary>Called when the camera has come into range or left it.</summary>
    protected abstract void SetSimulated(bool isSimulated);

    protected override void Init()
    {
        var collider = SceneObject.GetBelow<Collider>() ?? throw new InvalidOperationException("Cannot find collider for boat");
        collider.Surface = PhysicsMaterialForCollider;
        rbody.UseGravity = true;
        rbody.IsKinematic = true;
        if (!ReadConfig())
        {
            Log.Error($"{SceneObject.Name} lies still: the document \"{BoatConfigName}\" is missing or describes no boat.");
            return;
        }

        _diffs = new float[buoyPoints.Length];
        _updateActive = Update_Active;
    }

    protected override UpdateFn GetUpdaterFn(UpdateFn? oldFn, bool initializing)
    {
        if (_updateActive is null)
        {
            return Update_Inactive;
        }

        var isSimulated = initializing || ViewRange.Reaches(SceneObject, ActiveWhenCloserThen);
        var chosen = isSimulated ? _updateActive : Update_Inactive;
        if (chosen != oldFn)
        {
            SetInRange(isSimulated);
            SetSimulated(isSimulated);
        }

        return chosen;
    }

    /// <summary>Lifts the immersed points and returns the drag that they add up to.</summary>
    protected float ApplyLift()
    {
        var drag = 0f;
        for (var i = 0; i < buoyPoints.Length; i++)
        {
            var position = SceneObject.PointToWorld(buoyPoints[i].Position);
            var immersion = WaterHeightAt(i, position) - waterlineHeight - position.Y;
            if (immersion <= 0f)
            {
                continue;
            }

            _diffs[i] = immersion - _diffs[i] < -RisingUnitsPerStep ? immersion * distanceShrinkFactor : immersion;
            var lift = MathF.Min(_diffs[i] * buoyPoints[i].UpForce, liftLimit);
            drag += MathF.Max(lift - dragThreshold, 0f) * dragFactor;
            rbody.AddAcceleration(Vector3.Up * lift, position);
        }

        return MathF.Min(drag, maxDrag);
    }

    private float WaterHeightAt(int point, Vector3 position)
    {
        var height = 0f;
        _oceanHeightSamplers[point].Init(position, buoyPoints[point].SampleWidth, fromPhysicsStep: true);
        _oceanHeightSamplers[point].Sample(ref height);
        return height;
    }
}
