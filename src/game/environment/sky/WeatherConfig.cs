namespace Fairlead.Game;

/// <summary>How wind darkens the sky, and the hours between which no lights are shown.</summary>
public sealed class WeatherConfig : Asset
{
    /// <summary>The share of light lost for each knot above <see cref="WeatherBias"/>.</summary>
    public float WeatherFactor = 0.01f;

    public float WeatherBias = 16f;
    public float Sunrise = 7f;
    public float Sunset = 17f;

    public WeatherConfig() => RemoteConfigInterface.RegisterReceiver(this, "weather.", nonPublics: true);

    public float ConditionAt(float knots) => 1f - Maths.Clamp01((knots - WeatherBias) * WeatherFactor);

    public bool IsDaylightAt(float hour) => Sunrise < hour && hour < Sunset;
}
