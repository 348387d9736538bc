namespace Fairlead.Game;

/// <summary>Blows the cloth on its object out with the wind that it feels: on a boat under way, the apparent one.</summary>
public sealed class windyflag : Component
{
    private const float SettleSeconds = 1f;

    /// <summary>The cloth's acceleration for each knot squared.</summary>
    public float WindForce = 1f;

    /// <summary>The flutter, as a share of the steady push.</summary>
    public float RandomFactor = 0.1f;

    private Cloth _cloth = null!;
    private Body? _carrier;

    protected override void OnCreate()
    {
        _cloth = SceneObject.Require<Cloth>();
        _cloth.Enabled = false;
    }

    protected override void OnStart()
    {
        _carrier = SceneObject.GetAbove<Body>();
        CallLater(() => _cloth.Enabled = true, SettleSeconds);
    }

    protected override void OnFrame()
    {
        var wind =
            (WeatherControl.Instance?.GetWind() ?? Vector3.Zero) - (_carrier?.Velocity.Flat ?? Vector3.Zero) * BoatFloat.KnotsPerUnit;
        _cloth.ExternalAcceleration = wind * (wind.Length() * WindForce);
        _cloth.RandomAcceleration = new Vector3(_cloth.ExternalAcceleration.Length() * RandomFactor);
    }
}
