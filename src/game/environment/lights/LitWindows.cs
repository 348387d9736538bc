namespace Fairlead.Game;

/// <summary>Lights the windows ashore as it gets dark.</summary>
public sealed class LitWindows : Component
{
    /// <summary>Shared materials that have <see cref="Material.HasWindows"/>.</summary>
    public Material[] Walls = [];

    public Color Color;

    /// <summary>The sky's output curve that says how dark it is.</summary>
    public int CelestoCurveIndex;

    protected override void OnEnable() => CelestoSkyController.onNotification += OnSky;

    protected override void OnDisable() => CelestoSkyController.onNotification -= OnSky;

    private void OnSky(CelestoSkyController sky)
    {
        foreach (var wall in Walls)
        {
            wall.Emission = Color.Shaded(sky.GetCurveOutput(CelestoCurveIndex));
        }
    }
}
