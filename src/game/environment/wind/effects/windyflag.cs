namespace Fairlead.Game;

/// <summary>Blows the cloth on its object out with the wind.</summary>
public sealed class windyflag : Component
{
    private const float SettleSeconds = 1f;

    /// <summary>The cloth's acceleration for each knot squared.</summary>
    public float WindForce = 1f;

    /// <summary>The flutter, as a share of the steady push.</summary>
    public float RandomFactor = 0.1f;

    private Cloth _cloth = null!;

    protected override void OnCreate()
    {
        _cloth = SceneObject.Require<Cloth>();
        _cloth.Enabled = false;
    }

    protected override void OnStart()
    {
        WeatherControl.onNotification += OnWeather;
        CallLater(() => _cloth.Enabled = true, SettleSeconds);
    }

    protected override void OnDestroy() => WeatherControl.onNotification -= OnWeather;

    // Ticks count too: the wind at the boat lags the announced change by a step, and a steady wind announces no other.
    private void OnWeather(WeatherControl.Message message, WeatherControl weather)
    {
        _cloth.ExternalAcceleration = weather.GetWindSquared() * WindForce;
        _cloth.RandomAcceleration = new Vector3(_cloth.ExternalAcceleration.Length() * RandomFactor);
    }
}
