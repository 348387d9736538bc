namespace Fairlead.Game;

/// <summary>
/// A boat's configuration document. Hull positions are shares of the model's size (x starboard, y up, z forward); speeds are world
/// units a second. A boat changes its record while it sets up, so no two readers share one.
/// </summary>
public sealed class BoatParam
{
    /// <summary>Far more points of one kind than any boat has. A document with more is refused before anything is built from it.</summary>
    public const int MostPointsOfAKind = 64;

    private const string Folder = "Boat/";

    // Weights, forces and sizes reach tens of thousands at most: a number far beyond is no measure of a boat.
    private const double LargestMeasure = 1e7;

    public string Version = "2019.1";

    /// <summary>From <see cref="Size"/> to the model's size in internal units.</summary>
    public float ScaleCorrection = 1.33f;

    /// <summary>Whether the boat is offered to the user.</summary>
    public bool Active;
    public string ConfigKey = "";
    public string Name = "";
    public float Weight;
    public float Draft;
    public float AnchorGroundWeightMass = 2000f;
    public float RopeStrengthFactor = 1f;

    /// <summary>Beam, height and length in metres, until the boat multiplies it by <see cref="ScaleCorrection"/>.</summary>
    public Vector3 Size;

    /// <summary>The size as the document gave it.</summary>
    public Vector3 RealSize;
    public float KeelWeightRatio;

    /// <summary>Below 1, the helm offers a low-power switch that scales the throttles by this.</summary>
    public float ThrottleLowFactor = 1f;
    public Engine[] Engines = [];
    public float EngineTrimAngle = 5f;

    /// <summary>The pitch, in degrees, at which the propellers stop pushing.</summary>
    public float EngineEfficiancyAngle = 40f;
    public string EngineSound = "dieselmotor";
    public float EngineSoundFilter = 1f;
    public Thruster[] Thrusters = [];

    /// <summary>In internal units, taken off every buoyancy point's submersion.</summary>
    public float WaterlineHeight;

    /// <summary>The most upward acceleration that one buoyancy point gives at rest.</summary>
    public float LiftLimit;
    public float LiftLimitSpeedFactor;

    /// <summary>The share of submersion that counts while a point sinks less than <see cref="DeltaDiffThreshold"/> a step.</summary>
    public float DistanceShrinkFactor;
    public float DeltaDiffThreshold = 0.005f;

    public Helm[] Helms = [];

    /// <summary>The walk along the starboard side; loading appends the port side.</summary>
    public Vector3[] WalkingPoints = [];

    public Vector3 RuderPosition;
    public float RuderForce;
    public float RuderMaxAngle;

    /// <summary>The share of the rudder angle by which thrust ahead is turned.</summary>
    public float RuderEngineRatio;
    public float RuderEngineRatioBackward;
    public float RuderForceExponent = 1f;
    public float RuderStallForwardThreshold = 99f;
    public float RuderStallBackwardThreshold = 99f;
    public float MinimumStallSpeed;

    /// <summary>What a stalled rudder keeps of its force; 0 means that it never stalls.</summary>
    public float RuderStallFactor;

    public float RollingDrag;
    public float LiftDrag;
    public float LinearDrag;
    public float AngularDrag;
    public BouyPoint[] BouyPoints = [];

    /// <summary>Hull speed is this times the square root of the corrected length.</summary>
    public float MaxSpeedFactor = 1f;

    /// <summary>The force at hull speed. It must be negative to oppose the motion.</summary>
    public float WaterResistance;
    public float WaterResistanceBackwardFactor;
    public float PropWalkForce;
    public float PropWalkForwardFactor;
    public float WaterResistanceOverFactor;
    public float WaterResistanceExponent = 2f;

    public DriftPoint[] Drift = [];
    public float CentrifugalForce;

    /// <summary>The ballast's place in the body's frame, in world units.</summary>
    public Vector3 KeelPosition;

    /// <summary>How far the longest keel moves the drift point <see cref="KeelLengthDriftPointIdx"/> forward, in world units.</summary>
    public float KeelLengthMax;
    public int KeelLengthDriftPointIdx;
    public float KeelLengthMax2;
    public int KeelLengthDriftPointIdx2;

    public Compass[] Compassi = [];
    public bool MirrorFenders;
    public FenderPoint[] FenderPoints = [];

    public float WindForce;
    public float WindExponent;
    public float WindPointBow = 0.3f;
    public float WindPointStern = -0.3f;
    public float WindPointSternRadius = 1f;
    public float WindPointBowRadius = 1f;
    public float WindPointSternFromBehindBias = 0.5f;
    public float WindPointbowFromAheadBias = 0.5f;
    public float WindCrossStrengthBow;
    public float WindCrossStrengthStern;
    public float WindCrossBias = 0.05f;
    public float WindCrossExponent = 0.5f;

    public bool MirrorLineMounts;
    public LineMountPoint[] LineMountPoints = [];
    public Vector3 SounderPoint;

    /// <summary>Metres added to the depth reading.</summary>
    public float SounderOffset;

    /// <summary>World units by which the start moves along the boat when it lies reversed in its berth.</summary>
    public float ReverseOffset;

    /// <summary>Which wheel the on-screen helm shows.</summary>
    public int WheelUI;
    public SailSetup MainSail = new();
    public SailSetup Genoa = new();
    public CrashIntensity[] CrashIntensities = [];

    public float FloatAssistMass = 2000f;
    public float FloatAssistDrag = 5f;
    public float FloatAssistForce = 10f;
    public float PushDownFactor;
    public float PushDownSpeed;
    public float PlaneSpeed;
    public float PlaneWaterResistanceFactor;
    public float FloatAssistSpeed = 2f;

    /// <summary>The acceleration towards the current's speed, for each unit of difference.</summary>
    public float FlowForce;

    /// <summary>A new record of the named boat with the options laid over it; all defaults when the document cannot be read.</summary>
    public static BoatParam LoadFromConfig(string name, string[]? options, bool allowRemote)
    {
        var config = FromDocument(ReadDocument(name, options, allowRemote) ?? JsonNode.NewObject());
        config.ConfigKey = name;
        return config;
    }

    public static BoatParam FromDocument(JsonNode document)
    {
        var config = JsonFields.Read<BoatParam>(document);
        config.HasBeenLoaded();
        return config;
    }

    public bool HasSails() => MainSail.WindForceFactorToCloth > 0f;

    public SailSetup SetupOf(SailType sail) => sail == SailType.Main ? MainSail : Genoa;

    /// <summary>What the user may pick in one option group ("engine", "rudder"), or null if this boat has no such choice.</summary>
    public JsonNode? GetBoatConfigOptions(string group) => Config.GetOptions(Folder + ConfigKey, group, allowRemote: false);

    public CrashIntensity? GetCrashIntensityForMaterial(string name) => Array.Find(CrashIntensities, entry => entry.Material == name);

    /// <summary>Why no boat can be built from this record, or null if one can.</summary>
    public string? FindFault() => this switch
    {
        _ when PointLists().Any(list => list.Count > MostPointsOfAKind) => $"it has more than {MostPointsOfAKind} points of one kind",
        _ when !HasMeasures(this) => "it holds a number that no boat can have",
        _ when Weight <= 0f || Size.X <= 0f || Size.Y <= 0f || Size.Z <= 0f => "it is missing, unreadable, or has no weight or size",
        _ when BouyPoints.Length == 0 => "it has no buoyancy points",
        _ when !Names(KeelLengthDriftPointIdx, Drift) || !Names(KeelLengthDriftPointIdx2, Drift) => "its keel names no drift point",
        _ when Helms.Length == 0 || !Helms.All(helm => Names(helm.WalkingPoint, WalkingPoints)) => "it has no helm at a walking point",
        _ when !Engines.All(engine => Names(engine.BouyPointIdx, BouyPoints)) => "an engine names no buoyancy point",
        _ when !Engines.All(engine => engine.HasReadableCurve) => "a throttle curve cannot be read",
        _ when MaxSpeedFactor <= 0f || EngineEfficiancyAngle <= 0f => "its hull speed or engine efficiency angle is not positive",
        _ when WaterResistance >= 0f => "its water resistance is not negative, so the water would push it on",
        _ when RuderForce <= 0f || !Drift.All(point => point.Damping > 0f) => "its rudder force or a drift point's damping is not positive",
        _ when LiftLimit == 0f || DistanceShrinkFactor == 0f => "its lift limit or distance shrink factor is zero",
        _ when !BouyPoints.Any(IsFarAft) => "no buoyancy point lies far enough aft to put the rudder and keel in the water",
        _ => null,
    };

    /// <summary>
    /// Turns down the service's copies of a boat's document and options, for the shipped ones. Returns whether either was in use.
    /// </summary>
    public static bool RefuseServiceCopies(string name) => Config.Refuse(Folder + name) | Config.Refuse(Folder + name + "_options");

    // Whether every number of a record and of the records below it is one that a boat can have.
    private static bool HasMeasures(object record) => Members.Fields(record.GetType()).Where(field => field.IsPublic).All(field =>
        field.GetValue(record) switch
        {
            float number => Math.Abs(number) <= LargestMeasure,
            Vector3 vector => Math.Abs(vector.X) + Math.Abs(vector.Y) + Math.Abs(vector.Z) <= LargestMeasure,
            Vector2 vector => Math.Abs(vector.X) + Math.Abs(vector.Y) <= LargestMeasure,
            float[] numbers => numbers.All(number => Math.Abs(number) <= LargestMeasure),
            Vector3[] vectors => vectors.All(vector => Math.Abs(vector.X) + Math.Abs(vector.Y) + Math.Abs(vector.Z) <= LargestMeasure),
            Array records => records.Cast<object?>().All(item => item is null or string || HasMeasures(item)),
            SailSetup sail => HasMeasures(sail),
            _ => true,
        });

    private System.Collections.ICollection[] PointLists() =>
    [
        Engines, Thrusters, BouyPoints, Drift, Helms, WalkingPoints, Compassi, FenderPoints, LineMountPoints, CrashIntensities,
        .. Engines.Select(engine => engine.Curve), .. LineMountPoints.Select(point => point.Directions),
    ];

    // Points are kept as fractions of the hull until the boat is set up, so this scales one as the set-up will.
    private bool IsFarAft(BouyPoint point) => point.Position.Z * Size.Z * WorldTool.Length_InternalToWorld(ScaleCorrection) < Buoyancy.SternZ;

    private static bool Names(int index, Array points) => index >= 0 && index < points.Length;

    private static JsonNode? ReadDocument(string name, string[]? options, bool allowRemote)
    {
        try
        {
            return JsonNode.TryParse(Config.LoadJsonWithOptions(Folder + name, options, allowRemote));
        }
        catch (System.Text.Json.JsonException exception)
        {
            Log.Warning($"The document {Folder}{name} is not JSON: {exception.Message}");
            return null;
        }
    }

    private void HasBeenLoaded()
    {
        RealSize = Size;
        WalkingPoints = [.. WalkingPoints, .. WalkingPoints.Select(point => point with { X = -point.X })];
        if (MirrorFenders)
        {
            FenderPoints = FenderPoint.WithMirrors(FenderPoints);
        }

        if (MirrorLineMounts)
        {
            LineMountPoints = LineMountPoint.WithMirrors(LineMountPoints);
        }

        foreach (var point in FenderPoints.Concat<MountPoint>(LineMountPoints))
        {
            point.PositionScale = Size * WorldTool.Length_InternalToWorld(ScaleCorrection);
        }
    }
}
