namespace Fairlead.Content;

/// <summary>What scenes place under the water: shapes that calm it, a floor of tiles, and currents.</summary>
public static class SeaFloorTemplates
{
    public const string CurrentPath = "Ocean/Current";

    private static readonly EnvironmentSettings Settings = new();

    /// <summary>A grid that calms the water wherever high land lies close to windward.</summary>
    public static SceneObject LeeOfLand() => OnlyInCaptures("Lee of land", new SceneObject("WaveDampMap").With(new WaveDampMap
    {
        CellTemplate = new Template(new SceneObject("Damping cell").With(new WaveDamper())),
        LayersToRespect = Layers.Mask(Layer.Land),
        CellCount = 8,
        CellSize = 120f,
        OverSizeCell = 1.1f,
        DepthBias = 3f,
    }));

    /// <summary>Calms a rectangle of water, in world units, to about a sixth. A turning one suits the lee of a pier.</summary>
    public static SceneObject Shelter(float width, float length, bool turnsWithWaves = false)
    {
        var shape = new SceneObject("Shape") { LocalScale = new Vector3(width, 1f, length), LocalPosition = Vector3.Down * 2f };
        shape.With(new WaveDamper(), new DepthHarbourWaveDampening { cfg = Settings, AutoRotateToWind = turnsWithWaves });
        return OnlyInCaptures("Shelter", shape);
    }

    /// <summary>Takes its tiles, each a level square of one unit, from the scene document.</summary>
    [Asset(TemplatePool.Prefix + "Water/SeaFloor")]
    public static SceneObject TiledFloor()
    {
        var square = new Mesh
        {
            Positions = [new(-0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        square.RecalculateNormals();
        var sand = new Material { Name = "Sand", Color = Color.Hex(0xC9B98F), Smoothness = 0f };
        var tile = new SceneObject("Tile") { Layer = Layer.Land };
        tile.With(new MeshView(square, sand) { CastsShadows = false }, new Collider(new BoxShape(new Vector3(1f, 0.1f, 1f))));
        return new SceneObject("UnderWaterTerrain") { Layer = Layer.Land }.With(new UnderWaterTerrain { prototype = new Template(tile) });
    }

    /// <summary>A current, to be given its "points", "speed" and "width".</summary>
    [Asset(CurrentPath)]
    public static SceneObject Current()
    {
        var area = new SceneObject("Current");
        area.AddChild("Flow").With(new FlowSpline { Radius = 0.5f }, new CurrentRipples());
        return area.With(
            new WaterFlowController { PointTemplate = new Template(new SceneObject("Flow point").With(new FlowPoint())) },
            new RegisterFlowElement(),
            new RemoteConfigLink { ParameterPrefix = "flow." });
    }

    private static SceneObject OnlyInCaptures(string name, SceneObject shape)
    {
        var helper = new SceneObject(name).With(new DepthHelperObject());
        helper.AddChild(shape);
        return helper;
    }
}
