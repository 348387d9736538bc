namespace Fairlead.Game;

/// <summary>Keeps the render settings' fog colour in step with the sky and the weather.</summary>
public sealed class FogController : Component
{
    private const int FogGradient = 1;

    protected override void OnEnable() => CelestoSkyController.onNotification += OnSky;

    protected override void OnDisable() => CelestoSkyController.onNotification -= OnSky;

    private void OnSky(CelestoSkyController sky) =>
        Lighting.FogColor = sky.GetGradientOutput(FogGradient).Shaded(sky.weatherCondition).WithAlpha(1f);
}
