namespace Fairlead.Game;

/// <summary>Fades the light on its object in with the dusk, and switches it off by day.</summary>
public sealed class NightLight : Component
{
    /// <summary>The sky's output curve that says how dark it is.</summary>
    public int CelestoCurveIndex;

    /// <summary>In full darkness.</summary>
    public float Intensity = 1f;

    protected override void OnEnable() => CelestoSkyController.onNotification += OnSky;

    protected override void OnDisable() => CelestoSkyController.onNotification -= OnSky;

    private void OnSky(CelestoSkyController sky)
    {
        var light = SceneObject.Require<Light>();
        light.Intensity = Intensity * sky.GetCurveOutput(CelestoCurveIndex);
        light.Enabled = light.Intensity > 0f;
    }
}
