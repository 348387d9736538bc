namespace Fairlead.Game;

/// <summary>Hands a <see cref="WeatherConfig"/> to the sky on its object.</summary>
public sealed class WeatherConfigHelper : Component
{
    public required WeatherConfig weatherConfig;

    protected override void OnCreate() => SceneObject.Require<CelestoSkyController>().weatherConfig = weatherConfig;
}
