namespace Fairlead.Game.SceneBuilder;

/// <summary>While it is enabled, covers the footprint of an item and of those within it with a softly pulsing rectangle.</summary>
public sealed class AnnotateBounds : Component
{
    public required Template Annotator;

    /// <summary>The limits of the pulse, as shares of the material's own alpha.</summary>
    public float IntensityLow = 0.1f;

    public float IntensityHigh = 0.3f;

    /// <summary>Radians a second.</summary>
    public float IntensitySpeed = 0.05f;

    private List<View> _renderers = [];
    private View? _highlight;
    private Color _color;
    private float _phase;

    protected override void OnEnable()
    {
        _renderers = [.. SceneObject.GetAllBelow<_EditorDisplay>().Select(item => item.SceneObject.GetBelow<View>()).OfType<View>()];
        if (_renderers.Count == 0)
        {
            Enabled = false;
            return;
        }

        _highlight = Annotator.Spawn().Require<View>();
        (_color, _phase) = (_highlight.Material.Color, 0f);
        Cover(_highlight);
    }

    protected override void OnFrame()
    {
        Cover(_highlight!);
        _phase += IntensitySpeed * Clock.DeltaTime;
    }

    protected override void OnDisable()
    {
        if (_highlight.Exists())
        {
            _highlight.SceneObject.Destroy();
        }

        _highlight = null;
    }

    private void Cover(View highlight)
    {
        var footprint = _renderers[0].Bounds;
        foreach (var view in _renderers)
        {
            footprint = view.Exists() ? footprint.Including(view.Bounds) : footprint;
        }

        AnnotationSquare.LayOver(highlight.SceneObject, footprint);
        var intensity = Maths.Lerp(IntensityLow, IntensityHigh, MathF.Sin(_phase) * 0.5f + 0.5f);
        highlight.OwnMaterial.Color = _color.WithAlpha(_color.A * intensity);
    }
}
