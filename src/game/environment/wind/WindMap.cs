namespace Fairlead.Game;

/// <summary>Turns the wind over the scene into the wind at one place.</summary>
public sealed class WindMap : Component
{
    public bool CenterToPlayer;

    public Vector3 GetWindAtPlayer() => CenterToPlayer ? WeatherControl.Instance.GetWindUnmapped() : Vector3.Zero;
}
