namespace Fairlead.Game;

// From the hour and the weather to sun, moon, clouds and light.
public sealed partial class CelestoSkyController
{
    private const float DegreesPerHour = 360f / HoursPerDay;
    private const float CloudEasingPerSecond = 0.5f;

    /// <summary>How much of the sunlight an overcast sky holds back.</summary>
    private const float OvercastShade = 0.55f;

    /// <summary>How much of its colour an overcast sky loses.</summary>
    private const float OvercastGreying = 0.6f;

    public required SkyLook Look;

    /// <summary>Shines from the sun by day and from the moon by night.</summary>
    public required Light Light;

    /// <summary>Tilts the sun's path away from the zenith.</summary>
    public float latitude;

    /// <summary>The yaw at which the sun rises.</summary>
    public float longitude;

    /// <summary>Hours by which the sun is ahead of the clock.</summary>
    public float utc;

    /// <summary>Cloud patterns a second, for each knot of wind.</summary>
    public float cloudRotationSpeed;

    private float _overcast;

    /// <summary>Whether the sun was above the horizon at the last refresh.</summary>
    public bool IsDaytime { get; private set; }

    /// <summary>A rotation that looks along the sun's rays.</summary>
    public Quaternion SetSunPosition() =>
        Quaternion.FromEuler(0f, longitude, latitude) * Quaternion.FromEuler((_curveTime + utc) * DegreesPerHour - 90f, 180f, 0f);

    /// <summary>A colour of the open air as this weather leaves it: dimmer, and greyer under cloud.</summary>
    public Color Weathered(Color fair)
    {
        var grey = 0.3f * fair.R + 0.55f * fair.G + 0.15f * fair.B;
        return Color.Lerp(fair, new Color(grey, grey, grey, fair.A), _overcast * OvercastGreying).Shaded(weatherCondition);
    }

    // Clouds move all the time: in steps, they would be seen to jump.
    protected override void OnFrame()
    {
        var drift =
            Sky.CloudOffset + (WeatherControl.Instance?.GetWindUnmapped().XZ ?? Vector2.Zero) * cloudRotationSpeed * Clock.DeltaTime;
        Sky.CloudOffset = new Vector2(Maths.Wrap(drift.X, 1f), Maths.Wrap(drift.Y, 1f));
        var cover = Maths.Lerp(Look.FairCloudCover, Look.OvercastCloudCover, _overcast);
        Sky.CloudCover = Maths.Lerp(Sky.CloudCover, cover, Maths.Easing(CloudEasingPerSecond, Clock.RealDeltaTime));
    }

    private void Paint()
    {
        // The mean wind, because clouds do not come and go with each gust.
        _overcast = WeatherControl.Instance is { } weather ? Look.OvercastByWind.Evaluate(weather.Speed + weather.Gust / 2f) : 0f;
        PlaceSunAndMoon();
        PaintSky();
        PaintLight();
    }

    private void PlaceSunAndMoon()
    {
        var sun = SetSunPosition();
        var rays = sun * Vector3.Forward;
        (Sky.SunDirection, Sky.MoonDirection, Sky.StarRotation) = (-rays, rays, sun);
        IsDaytime = rays.Y <= 0f;
        Light.SceneObject.Rotation = Quaternion.LookAlong(IsDaytime ? rays : -rays);
    }

    private void PaintSky()
    {
        Sky.Zenith = Weathered(Now(Look.Zenith));
        Sky.Horizon = Weathered(Now(Look.Horizon));
        Sky.SunColor = Now(Look.SunDisc).Shaded(weatherCondition);
        Sky.SunGlow = Now(Look.SunGlow).Shaded(weatherCondition);
        Sky.MoonColor = Now(Look.MoonDisc);
        Sky.MoonGlow = Now(Look.MoonGlow).Shaded(weatherCondition);
        Sky.Stars = Now(Look.Stars) * weatherCondition;
        Sky.MilkyWay = Now(Look.MilkyWay) * weatherCondition;
        Sky.CloudColor = Now(Look.Cloud).Shaded(weatherCondition);
        Sky.CloudShade = Weathered(Now(Look.CloudShade)).Shaded(weatherCondition);
    }

    private void PaintLight()
    {
        Light.Color = Now(Look.LightColor).Shaded(weatherCondition);
        Light.Intensity = Now(Look.LightIntensity) * weatherCondition * (1f - _overcast * OvercastShade);
        Lighting.AmbientSky = Weathered(Now(Look.AmbientSky));
        Lighting.AmbientEquator = Weathered(Now(Look.AmbientEquator));
        Lighting.AmbientGround = Weathered(Now(Look.AmbientGround));
        Lighting.AmbientIntensity = Now(Look.AmbientIntensity) * weatherCondition;
        Lighting.ReflectionIntensity = Lighting.AmbientIntensity * 0.4f + 0.55f;
        Lighting.FogDistance = Now(Look.FogDistance);
    }
}
