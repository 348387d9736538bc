namespace Fairlead.Game;

/// <summary>Feels ahead with level rays. While one meets something it takes the helm and switches off the brains below it.</summary>
public sealed class BoatBotAvoidCollision : BoatBotBrain, IJSONSerializer
{
    /// <summary>The rate of turn and the speed come first, each as a <see cref="SignedPair"/>.</summary>
    public const int MotionFeatures = 4;

    /// <summary>The ray's free share, and that share's rate of change as a <see cref="SignedPair"/>.</summary>
    public const int FeaturesPerRay = 3;

    private const string Block = "AvoidCollision";
    private const float ScanHeightUnits = 0.5f;

    private static readonly int _layer = Layers.Mask(Layer.Dock, Layer.Land, Layer.Boat);

    public float AngularVelocityFactor = 1f;
    public float SpeedFactor = 0.1f;
    public float ScanDistanceMultiplier = 100f;
    public ScanRay[] scanPoints =
    [
        new(new Vector3(0.55f, 0f, -0.2f), new Vector3(0.2f, 0f, 0.2f), mirror: true),
        new(new Vector3(0.25f, 0f, 0.3f), new Vector3(0.05f, 0f, 1f), mirror: true),
    ];

    private ScanRay[] _scanPoints = [];
    private TimedDeltaFloat[] hitDistances = [];

    /// <summary>Null until the first tick after enabling, so that this tick always switches the brains below.</summary>
    private bool? _danger;
    private double[]? _C;

    public bool SeesDanger => _danger == true;

    public void OnReceiveJson(JsonNode record, VEKScene scene)
    {
        var block = record[Block];
        if (!ReadCommonMembers(block))
        {
            return;
        }

        if (block["ScanDistanceMultiplier"].AsFloat is var multiplier and > 0f)
        {
            ScanDistanceMultiplier = multiplier;
        }

        if (block.Has("ScanPoints"))
        {
            scanPoints = [.. block["ScanPoints"].Items.Select(ScanRay.FromJson)];
        }

        ThrottleValue = block["OnIdleThrottle"].AsFloat;
        SetThrottle = ThrottleValue != 0f;
        SetWheelToZero = block["OnIdleWheelReset"].AsInt > 0;
        Enabled = true;
    }

    public void OnRequestJson(JsonNode record)
    {
        // A brain also sleeps while its boat is far away, and is not to be lost from the document for that.
        if (IsLeftOut)
        {
            return;
        }

        var block = JsonNode.NewObject();
        block["Model"] = ModelName;
        block["ThrottleMultiplier"] = ThrottleMultiplier;
        block["WheelMultiplier"] = WheelMultiplier;
        block["OnIdleThrottle"] = SetThrottle ? ThrottleValue : 0f;
        block["OnIdleWheelReset"] = SetWheelToZero ? 1 : 0;
        block["ScanDistanceMultiplier"] = ScanDistanceMultiplier;
        block["ScanPoints"] = JsonNode.NewArray(scanPoints.Select(ray => ray.ToJson()));
        record[Block] = block;
    }

    protected override OutputConfig GetOutputConfig() => OutputConfig.Wheel | OutputConfig.Throttle;

    protected override bool IsValid() => true;

    protected override void OnEnable()
    {
        _danger = null;
        base.OnEnable();
    }

    protected override void Init()
    {
        ScanRay[] rays = [.. scanPoints.SelectMany(ray => ray.mirror ? new[] { ray, ray.Twin } : [ray])];
        FeatureCount = MotionFeatures + FeaturesPerRay * rays.Length;
        hasMirrordFeatures = rays.Length > scanPoints.Length;
        base.Init();
        _scanPoints = Array.ConvertAll(
            rays, ray => new ScanRay(boatFloat.GetScaled(ray.origin), ray.direction * ScanDistanceMultiplier, ray.mirror));
        hitDistances = Array.ConvertAll(rays, _ => new TimedDeltaFloat());
    }

    protected override double[]? GetFeatures()
    {
        var features = new double[FeatureCount];
        SignedPair.Write(features, 0, boatFloat.rbody.AngularVelocity.Y * AngularVelocityFactor);
        SignedPair.Write(features, 2, SignedSpeed() * SpeedFactor);
        var danger = false;
        for (var ray = 0; ray < _scanPoints.Length; ray++)
        {
            var freeShare = Scan(_scanPoints[ray]);
            danger |= freeShare is not null;
            if (freeShare is null)
            {
                hitDistances[ray].Reset();
            }

            hitDistances[ray].Tick(freeShare ?? 1f);
            features[FirstFeatureOf(ray)] = freeShare ?? 1f;
            SignedPair.Write(features, FirstFeatureOf(ray) + 1, hitDistances[ray].Delta());
        }

        if (danger != _danger)
        {
            _danger = danger;
            enableBrainsBelowMe(!danger);
        }

        return _C = danger ? features : null;
    }

    protected override double[]? GetMirroredFeatures()
    {
        if (_C is null)
        {
            return null;
        }

        double[] mirrored = [.. _C];
        SignedPair.Negate(mirrored, 0);
        for (var ray = 0; ray < _scanPoints.Length; ray++)
        {
            if (_scanPoints[ray].mirror)
            {
                Array.Copy(_C, FirstFeatureOf(ray), mirrored, FirstFeatureOf(ray + 1), FeaturesPerRay);
                Array.Copy(_C, FirstFeatureOf(ray + 1), mirrored, FirstFeatureOf(ray), FeaturesPerRay);
            }
        }

        return mirrored;
    }

    private static int FirstFeatureOf(int ray) => MotionFeatures + FeaturesPerRay * ray;

    /// <summary>The share of the ray that lies before the first obstacle, or null if it meets none.</summary>
    private float? Scan(ScanRay ray)
    {
        var start = SceneObject.PointToWorld(ray.origin);
        var reach = (SceneObject.PointToWorld(ray.origin + ray.direction) - start).Flat;
        var length = reach.Length();
        return Physics.CastRay(start with { Y = ScanHeightUnits }, reach, out var hit, length, _layer) ? hit.Distance / length : null;
    }
}
