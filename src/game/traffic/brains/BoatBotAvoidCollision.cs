namespace Fairlead.Game;

/// <summary>Feels ahead with level rays. While one meets something it takes the helm and switches off the brains below it.</summary>
/// <remarks>
/// The rays start inside the hull and fan out from the bow, so a narrow bow dead ahead can come up between them, and a hull that
/// touches ours lies where none of them reaches. The spot where ours touched another hull is therefore remembered, and met by the
/// rays on its side for as long as it lies ahead of their starts and within their reach.
/// </remarks>
public sealed class BoatBotAvoidCollision : BoatBotBrain, IJSONSerializer, IContactListener
{
    /// <summary>The rate of turn and the speed come first, each as a <see cref="SignedPair"/>.</summary>
    public const int MotionFeatures = 4;

    /// <summary>The ray's free share, and that share's rate of change as a <see cref="SignedPair"/>.</summary>
    public const int FeaturesPerRay = 3;

    private const string Block = "AvoidCollision";
    private const float ScanHeightUnits = 0.5f;

    private static readonly int _layer = Layers.Mask(Layer.Dock, Layer.Land, Layer.Boat);
    private static readonly int HullLayers = Layers.Mask(Layer.Player, Layer.Boat);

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

    /// <summary>The other hull that ours last touched, and where, in that hull's own frame.</summary>
    private (Collider Hull, Vector3 Spot)? _touched;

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

    public void OnContactBegin(Contact contact) => OnContactStay(contact);

    public void OnContactStay(Contact contact)
    {
        if (Enabled && Layers.Includes(HullLayers, contact.Other.SceneObject.Layer) && contact.Points.Length > 0)
        {
            _touched = (contact.Other, contact.Other.SceneObject.PointToLocal(contact.Points[0].Position));
        }
    }

    protected override OutputConfig GetOutputConfig() => OutputConfig.Wheel | OutputConfig.Throttle;

    protected override bool IsValid() => true;

    protected override void OnEnable()
    {
        (_danger, _touched) = (null, null);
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
        var (danger, touchedSpot, recalled) = (false, TouchedSpot(), false);
        for (var ray = 0; ray < _scanPoints.Length; ray++)
        {
            var (start, reach) = Lay(_scanPoints[ray]);
            var (seen, remembered) = (Scan(start, reach), Recall(_scanPoints[ray], start, reach, touchedSpot));
            var freeShare = seen is { } share && remembered is { } other ? MathF.Min(share, other) : seen ?? remembered;
            (danger, recalled) = (danger | freeShare is not null, recalled | remembered is not null);
            if (freeShare is null)
            {
                hitDistances[ray].Reset();
            }

            hitDistances[ray].Tick(freeShare ?? 1f);
            features[FirstFeatureOf(ray)] = freeShare ?? 1f;
            SignedPair.Write(features, FirstFeatureOf(ray) + 1, hitDistances[ray].Delta());
        }

        if (!recalled)
        {
            _touched = null;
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

    /// <summary>Where the ray starts in the world, and the level line that it covers from there.</summary>
    private (Vector3 Start, Vector3 Reach) Lay(ScanRay ray)
    {
        var start = SceneObject.PointToWorld(ray.origin);
        return (start, (SceneObject.PointToWorld(ray.origin + ray.direction) - start).Flat);
    }

    /// <summary>The share of the ray that lies before the first obstacle, or null if it meets none.</summary>
    private float? Scan(Vector3 start, Vector3 reach)
    {
        var length = reach.Length();
        return Physics.CastRay(start with { Y = ScanHeightUnits }, reach, out var hit, length, _layer) ? hit.Distance / length : null;
    }

    /// <summary>The share of the ray's length that the touched spot lies from its start, or null if the ray does not recall it.</summary>
    private float? Recall(ScanRay ray, Vector3 start, Vector3 reach, Vector3? touchedSpot)
    {
        if (touchedSpot is not { } spot)
        {
            return null;
        }

        var (toSpot, side) = ((spot - start).Flat, Vector3.Dot(spot - SceneObject.Position, SceneObject.Right));
        var isOnItsSide = ray.origin.X == 0f || MathF.Sign(side) == MathF.Sign(ray.origin.X);
        var (distance, length) = (toSpot.Length(), reach.Length());
        var isAhead = Vector3.Dot(toSpot, SceneObject.Forward) > 0f && distance <= length;
        return isOnItsSide && isAhead ? distance / length : null;
    }

    private Vector3? TouchedSpot() =>
        _touched is (var hull, var spot) && !hull.IsDestroyed && hull.SceneObject.IsActiveInWorld ? hull.SceneObject.PointToWorld(spot) : null;
}
