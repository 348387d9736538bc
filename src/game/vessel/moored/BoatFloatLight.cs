/*
 * Sets up the hull from its configuration in ReadConfig and then, in each active update, derives
 * the drag from the lift and adds wind if an anchor is in use. SetSimulated switches the mounted
 * ropes along with the boat and samples the anchor's state, so a later change of the anchor counts
 * only from the next such call.
 */
namespace Fairlead.Game;

/// <summary>A boat that nobody steers. It bobs, swings on its lines, and lies to the wind while it is at anchor.</summary>
public sealed class BoatFloatLight : UnmannedBoatFloat
{
    private const float LeastAngularDrag = 0.2f;
    private const float LinearDragShare = 0.95f;

    /// <summary>Above the sea, whatever the boat's size.</summary>
    private const float WindHeightUnits = 4f;

    /// <summary>World units for each metre of the configuration.</summary>
    public float worldscale = 2f;
    public SimpleAnchor? anchor;

    /// <summary>Where the wind pushes, in the scaled hull's frame.</summary>
    public Vector3 windPoint = new(0f, 0f, 5f);

    private BoatParamLight? _boatConfig;
    private bool _anchorInUse;

    public BoatFloatLight() => ActiveWhenCloserThen = 300f;

    /// <summary>
    /// Loaded on first use and then kept, so BoatConfigName must be set before the first call.
    /// </summary>
    public BoatParamLight GetBoatConfig() => _boatConfig ??= BoatParamLight.LoadFromConfig(BoatConfigName);

    protected override bool ReadConfig()
    {
        var config = GetBoatConfig();
        if (config.Weight <= 0f || config.BouyPoints.Length == 0)
        {
            return false;
        }

        ObjectProperties.ApplyOptions(SceneObject, config.Options);
        ObjectProperties.ApplyMaterials(SceneObject, config.Materials);
        SceneObject.LocalScale = GetScaled(config.Size * worldscale);
        waterlineHeight = config.WaterlineHeight * worldscale * Scale.Y;
        (liftLimit, distanceShrinkFactor) = (config.LiftLimit, config.DistanceShrinkFactor);
        (rbody.Drag, rbody.AngularDrag) = (config.LinearDrag, config.AngularDrag);
        // Mass grows with the footprint's scale and not the height's: 1.2 in both X and Z gives
        // 1.2 times the weight.
        rbody.Mass = config.Weight * MathF.Sqrt(Scale.X * Scale.Z);
        buoyPoints = config.BouyPoints;
        foreach (var point in buoyPoints)
        {
            // Scales the points inside the kept configuration itself, so a second pass over the
            // same configuration would scale them twice.
            point.Position = GetScaled(point.Position);
        }

        CreateMountPoints(config.LineMountPoints);
        return true;
    }

    protected override void SetSimulated(bool isSimulated)
    {
        Rope.MakeActiveAllRopesMountedToSceneobject(SceneObject, isSimulated);
        _anchorInUse = anchor.Exists() && anchor.SceneObject.IsActiveInWorld;
    }

    protected override void Update_Active()
    {
        var drag = ApplyLift();
        // Replaces the drag from the configuration: a lift drag of 1 gives 1.2 here and 0.95 for
        // linear motion, and 0 still leaves 0.2 to damp the swing.
        rbody.AngularDrag = drag + LeastAngularDrag;
        rbody.Drag = drag * LinearDragShare;
        if (_anchorInUse)
        {
            ApplyWind();
        }
    }

    private void ApplyWind()
    {
        var config = GetBoatConfig();
        // The wind as felt on board, so a boat drifting level with the wind gets no push.
        var wind = (weatherControl!.GetWind() - rbody.Velocity) with { Y = 0f };
        var force = wind.Normalized * MathF.Pow(wind.Length() * config.WindForce, config.WindExponent);
        rbody.AddForce(force, SceneObject.PointToWorld(windPoint) with { Y = WindHeightUnits });
    }
}
