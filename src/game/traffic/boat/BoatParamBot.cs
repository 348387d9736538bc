namespace Fairlead.Game;

/// <summary>A traffic boat's configuration document. Its members mean what they do in <see cref="BoatParam"/>.</summary>
public sealed class BoatParamBot
{
    public float ScaleCorrection = 1.33f;
    public string Name = "";
    public float Weight;
    public Vector3 Size;
    public Engine[] Engines = [];
    public float WaterlineHeight;
    public float LiftLimit;
    public float DistanceShrinkFactor;
    public BouyPoint[] BouyPoints = [];
    public Vector3 RuderPosition;
    public float RuderForce;
    public float RuderMaxAngle;
    public float RuderEngineRatio;

    /// <summary>Until the first physics step, as is <see cref="LinearDrag"/>.</summary>
    public float AngularDrag;
    public float LinearDrag;
    public DriftPoint[] Drift = [];

    /// <summary>Added to the damping of the drift point <see cref="KeelLengthDriftPointIdx"/>.</summary>
    public float KeelLengthMax;
    public int KeelLengthDriftPointIdx;
    public bool MirrorLineMounts;
    public LineMountPoint[] LineMountPoints = [];

    /// <summary>Where along the hull the wind pushes.</summary>
    public float WindPointZ;
    public float WindForce;
    public float WindExponent;

    public bool DescribesABoat =>
        Weight > 0f && BouyPoints.Length > 0 && Engines.Length > 0
        && KeelLengthDriftPointIdx >= 0 && KeelLengthDriftPointIdx < Drift.Length;

    /// <summary>A new record; all defaults when the document cannot be read.</summary>
    public static BoatParamBot LoadFromConfig(string name)
    {
        var config = JsonFields.Read<BoatParamBot>(JsonNode.TryParse(Config.Load(name, allowRemote: false)) ?? JsonNode.NewObject());
        if (config.MirrorLineMounts)
        {
            config.LineMountPoints = LineMountPoint.WithMirrors(config.LineMountPoints);
        }

        foreach (var point in config.LineMountPoints)
        {
            point.PositionScale = config.Size * WorldTool.Length_InternalToWorld(config.ScaleCorrection);
        }

        return config;
    }
}
