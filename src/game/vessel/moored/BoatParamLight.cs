namespace Fairlead.Game;

/// <summary>A moored boat's configuration document. Lengths are metres, and hull positions are shares of <see cref="Size"/>.</summary>
public sealed class BoatParamLight
{
    private const char ByteOrderMark = '\uFEFF';

    public string Name = "";
    public float Weight;
    public Vector3 Size;
    public float WaterlineHeight;
    public float LiftLimit;
    public float DistanceShrinkFactor;
    public float WindForce;
    public float WindExponent;
    public float AngularDrag;
    public float LinearDrag;
    public BouyPoint[] BouyPoints = [];
    public bool MirrorLineMounts;
    public LineMountPoint[] LineMountPoints = [];
    public string[] Options = [];
    public string[] Materials = [];

    /// <summary>A new record; all defaults when the document cannot be read.</summary>
    public static BoatParamLight LoadFromConfig(string name)
    {
        var config = JsonFields.Read<BoatParamLight>(JsonNode.TryParse(Config.Load(name).Trim(ByteOrderMark)) ?? JsonNode.NewObject());
        if (config.MirrorLineMounts)
        {
            config.LineMountPoints = LineMountPoint.WithMirrors(config.LineMountPoints);
        }

        return config;
    }
}
