namespace Fairlead.Game;

/// <summary>How large navigation lights are drawn, and how often they are brought up to date.</summary>
public sealed class PositionLightSettings : Asset
{
    public string RemoteConfigPrefix = "PositionLight";

    /// <summary>A lamp's size across its sector, which runs from 0 to 1.</summary>
    public Curve Intensity = Curve.Constant(1f);

    public float SpriteSizeForDistanceMultiplier = 0.12f;
    public float SpriteSizeForDistancePower = 0.45f;

    /// <summary>Seconds.</summary>
    public float Interval = 1f;

    public float CloseDistance = 10f;

    /// <summary>Multiplies the interval while a lamp is within <see cref="CloseDistance"/> of the camera.</summary>
    public float CloseInterval = 0.1f;

    public PositionLightSettings() => RemoteConfigInterface.RegisterReceiver(this, RemoteConfigPrefix, nonPublics: true);

    public float SizeAt(float shareOfSector, float distance) =>
        Intensity.Evaluate(shareOfSector) * MathF.Pow(distance * SpriteSizeForDistanceMultiplier, SpriteSizeForDistancePower);
}
