namespace Fairlead.Game;

/// <summary>Sizes and sinks a shape that calms the water behind a pier, and turns it with the waves.</summary>
public sealed class DepthHarbourWaveDampening : Component
{
    public required EnvironmentSettings cfg;
    public bool AutoRotateToWind = true;

    /// <summary>Degrees. With -90 the shape's +x points upwind.</summary>
    public float AddRotation = -90f;

    private float _y;

    protected override void OnCreate()
    {
        SceneObject.LocalScale *= new Vector3(cfg.PierDepth_xSize, 1f, cfg.PierDepth_zSize);
        _y = MathF.Min(SceneObject.LocalPosition.Y + cfg.PierDepth_yPos, cfg.PierDepth_MinClamp);
        SceneObject.LocalPosition = SceneObject.LocalPosition with { Y = _y };
    }

    protected override void OnEnable()
    {
        if (AutoRotateToWind && WeatherControl.Instance.Exists())
        {
            SceneObject.Euler = SceneObject.Euler with { Y = WeatherControl.Instance.WaveDirection + AddRotation };
            SceneObject.Position = SceneObject.Position with { Y = _y };
        }
    }
}
