namespace Fairlead.Game;

/// <summary>
/// One cell of a <see cref="WindMap"/>. It looks upwind from a few heights, and the nearer the land, the less wind it has.
/// </summary>
public sealed class WindPixel : Component
{
    private const float HighestLandUnits = 300f;

    public required WindPixelSettings cfg;

    /// <summary>What counts as land.</summary>
    public int LayersToRespect;

    private IWindPixelDisplay? _display;
    private float _force = 1f;
    private Vector3 _wind;

    public Vector3 GetWind() => _wind;

    public bool IsActive() => SceneObject.IsActiveInWorld;

    public void SetActive(bool b) => SceneObject.Active = b;

    public void SetZoom(float zoom) => _display?.SetScale(zoom);

    public void SetVisible(bool b) => _display?.SetActive(b);

    public bool LiesUnderLand(float height) =>
        Physics.CastRay(
            SceneObject.Position with { Y = height + HighestLandUnits }, Vector3.Down, out _, HighestLandUnits, LayersToRespect);

    /// <summary>Takes the wind, damped by the last shadow or by one cast anew.</summary>
    public void Blow(Vector3 wind, bool castShadow)
    {
        if (castShadow)
        {
            _force = ShareLeftTowards(-wind.Normalized);
        }

        _wind = wind * _force;
        _display?.SetValue(_wind.Length(), WorldTool.AngleDir(Vector3.Forward, _wind, Vector3.Up), cfg.HueMultiplicator);
    }

    protected override void OnCreate() => _display = SceneObject.GetBelow<IWindPixelDisplay>(includeInactive: true);

    private float ShareLeftTowards(Vector3 upwind)
    {
        var share = 1f;
        foreach (var height in cfg.Heights)
        {
            var reach = height * cfg.DistanceFactor;
            if (Physics.CastRay(SceneObject.Position with { Y = height }, upwind, out var hit, reach, LayersToRespect))
            {
                share *= Maths.Lerp(cfg.DampingMinimumBias, 1f, hit.Distance / reach);
            }
        }

        return share;
    }
}
