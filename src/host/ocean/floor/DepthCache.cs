namespace Fairlead.Host;

/// <summary>On request, maps the depth and the shelter of the water around its object from the live meshes and dampers.</summary>
public sealed class DepthCache : Component
{
    /// <summary>The layers whose meshes are ground: they stop waves, and show through shallow water.</summary>
    public int GroundLayers;

    [Transient]
    private SeaFloorMap? _map;

    [Transient]
    private SeaFloorSurvey? _survey;

    public static DepthCache? Current { get; private set; }

    public SeaFloorMap Map => _map ??= new SeaFloorMap();

    public void Capture()
    {
        _survey ??= new SeaFloorSurvey();
        _survey.Begin(SceneObject.Position.XZ);
        foreach (var view in Graphics.LiveViews)
        {
            if (view is MeshView { Mesh: { } mesh } && Layers.Includes(GroundLayers, view.SceneObject.Layer) && _survey.Needs(view.Bounds))
            {
                _survey.AddGround(mesh, view.SceneObject.LocalToWorld);
            }
        }

        foreach (var damper in World.FindAll<WaveDamper>())
        {
            _survey.AddDamper(damper.SceneObject.LocalToWorld);
        }

        _survey.Finish(WaveShape.Current?.Heading ?? 0f, Map);
    }

    protected override void OnEnable() => Current = this;

    protected override void OnDisable() => Current = Current == this ? null : Current;

    protected override void OnFrame() => _map?.Ease(Clock.DeltaTime);
}
