/*
 * Turns the hour and the wind's strength into the sky's values, then carries them to the sun, the
 * moon and the light. UpdateProperties settles the weather and the clock first, and its steps read
 * curves and gradients through Now into fields. PlaceSunAndMoon and ApplyLight write from those
 * fields, so they show what the last UpdateProperties left. ApplySkyMode depends only on the sky
 * and cloud modes.
 */
namespace Fairlead.Game;

// From the hour and the weather to the sky's values, the sun and moon, and the light.
public sealed partial class CelestoSkyController
{
    public const string PixelSkyShader = "Celesto[Sky]/PixelSky";
    public const string PixelCloudShader = "Celesto[Sky]/PixelCloud";
    public const string VertexSkyShader = "Celesto[Sky]/VertexSky";
    public const string VertexCloudShader = "Celesto[Sky]/VertexCloud";

    private const float DegreesPerHour = 360f / HoursPerDay;

    /// <summary>A rotation that looks along the sun's rays, in the sky's own frame.</summary>
    public Quaternion SetSunPosition()
    {
        // With the curve in charge this is the hour that UpdateProperties last worked out, not a
        // fresh reading.
        var hour = setTimeByCurve ? timeByCurve : timeline;
        // In a day of 24 hours with utc at 0, the pitch is 0 at hour 6, 90 at noon and 180 at hour
        // 18.
        return Quaternion.FromEuler(0f, longitude, latitude) * Quaternion.FromEuler((hour + utc) * DegreesPerHour - 90f, 180f, 0f);
    }

    private void ApplySkyMode()
    {
        // Either the background or the dome draws the sky, so each mode switches the other off. An
        // unknown mode changes nothing.
        switch (skyMode)
        {
            case PixelSky:
                (Sky.Box, skydomeTransform.Active) = (skyMaterial, false);
                skyMaterial.Shader = cloudMode != 0 ? PixelCloudShader : PixelSkyShader;
                break;
            case VertexSky:
                (Sky.Box, skydomeTransform.Active) = (null, true);
                skyMaterial.Shader = cloudMode != 0 ? VertexCloudShader : VertexSkyShader;
                break;
        }
    }

    private void UpdateProperties()
    {
        // Must come first, because the steps below scale by the weather, and the times must be set
        // before they call Now.
        UpdateWeather();
        // Bends the clock so that parts of the day can pass faster or slower. Curves are read by
        // the hour, gradients by the fraction of the day: hour 6 of 24 is 0.25.
        timeByCurve = dayLengthCurve.Evaluate(timeline);
        (m_curveTime, m_gradientTime) = setTimeByCurve ? (timeByCurve, timeByCurve / HoursPerDay) : (timeline, timeline / HoursPerDay);
        UpdateScattering();
        UpdateNightSky();
        UpdateClouds();
        UpdateLighting();
        fogDistance = Now(fogDistanceCurve);
        // Kept in the sky's own frame, so that turning the whole sky does not alter them.
        m_sunLocalDirection = SceneObject.DirectionToLocal(sunTransform.Forward);
        m_moonLocalDirection = SceneObject.DirectionToLocal(moonTransform.Forward);
    }

    private void UpdateWeather()
    {
        // A condition of 0.7 gives a factor of 0.7 and an inverse of 1.3. Without weather both are
        // 1; with it, weatherConfig must be set.
        var worse = WeatherControl.Instance is { } weather ? 1f - weatherConfig!.ConditionAt(weather.GetWind().Length()) : 0f;
        (weatherCondition, weatherConditionInverse) = (1f - worse, 1f + worse);
    }

    private void UpdateScattering()
    {
        var w = weatherCondition;
        rayleigh = Now(rayleighCurve) * w;
        mie = Now(mieCurve);
        kr = Now(krCurve) * w;
        // Haze deepens as the weather worsens, where the other scaled values shrink: at condition
        // 0.7, a depth of 1.25 becomes 1.625.
        km = Now(kmCurve) * weatherConditionInverse;
        scattering = Now(scatteringCurve);
        sunIntensity = Now(sunIntensityCurve) * w;
        nightIntensity = Now(nightIntensityCurve) * w;
        exposure = Now(exposureCurve) * w;
        rayleighColor = Now(rayleighGradientColor) * w;
        mieColor = Now(mieGradientColor);
    }

    private void UpdateNightSky()
    {
        var w = weatherCondition;
        // The disc keeps its full colour in bad weather; only the glow round it is dimmed.
        moonDiskColor = Now(moonDiskGradientColor);
        moonBrightColor = Now(moonBrightGradientColor) * w;
        moonBrightRange = Now(moonBrightRangeCurve);
        starfieldIntensity = Now(starfieldIntensityCurve) * w;
        milkyWayIntensity = Now(milkyWayIntensityCurve) * w;
    }

    private void UpdateClouds()
    {
        var w = weatherCondition;
        cloudColor = Now(cloudGradientColor) * w;
        cloudScattering = Now(cloudScatteringCurve) * w;
        cloudExtinction = Now(cloudExtinctionCurve);
        cloudPower = Now(cloudPowerCurve) * w;
        cloudIntensity = Now(cloudIntensityCurve) * w;
        if (cloudRotationSpeed != 0f)
        {
            m_cloudRotationSpeed += cloudRotationSpeed * Clock.DeltaTime;
            // Wraps the turn, so 1.005 becomes 0.005. Taking off one turn is enough while a single
            // step adds less than one.
            m_cloudRotationSpeed -= m_cloudRotationSpeed >= 1f ? 1f : 0f;
        }
    }

    private void UpdateLighting()
    {
        var w = weatherCondition;
        lightIntensity = Now(lightIntensityCurve) * w;
        lightColor = Now(lightGradientColor) * w;
        ambientIntensity = Now(ambientIntensityCurve) * w;
        ambientSkyColor = Now(ambientSkyGradientColor) * w;
        equatorSkyColor = Now(equatorSkyGradientColor) * w;
        groundSkyColor = Now(groundSkyGradientColor) * w;
    }

    private void PlaceSunAndMoon()
    {
        sunTransform.LocalRotation = SetSunPosition();
        // The moon stands opposite the sun, using the direction that UpdateProperties last stored
        // rather than the rotation set just above.
        moonTransform.LocalRotation = Quaternion.LookAlong(-m_sunLocalDirection);
        // Cancels the sky object's own turn for a dome that is its child.
        skydomeTransform.LocalRotation = SceneObject.LocalRotation.Inverted;
        // The sine of the sun's height: 1 with the rays straight down, 0 at the horizon, which
        // still counts as day, and negative below it.
        m_sunElevation = -Vector3.Dot(sunTransform.Forward, SceneObject.Up);
        m_isDaytime = m_sunElevation >= 0f;
        lightTransform.LocalRotation = Quaternion.LookAlong(m_isDaytime ? m_sunLocalDirection : m_moonLocalDirection);
    }

    private void ApplyLight()
    {
        (m_lightComponent!.Intensity, m_lightComponent.Color) = (lightIntensity, lightColor);
        Lighting.AmbientIntensity = ambientIntensity;
        (Lighting.AmbientSky, Lighting.AmbientEquator, Lighting.AmbientGround) = (ambientSkyColor, equatorSkyColor, groundSkyColor);
        // Reflections fade less than the ambient light: they run from 0.55 at ambient 0 to 0.95 at
        // ambient 1.
        Lighting.ReflectionIntensity = ambientIntensity * 0.4f + 0.55f;
    }

    /// <summary>
    /// Reads the hour that UpdateProperties stored, so values fetched in one pass belong to the
    /// same moment.
    /// </summary>
    private float Now(Curve curve) => curve.Evaluate(m_curveTime);

    private Color Now(Gradient gradient) => gradient.Evaluate(m_gradientTime);
}
