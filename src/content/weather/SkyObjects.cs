namespace Fairlead.Content;

/// <summary>
/// The sky of a Mediterranean spring, hour by hour. The sun rises at 6 and sets at 18, and the morning mirrors the evening.
/// </summary>
public static class SkyObjects
{
    /// <summary>The sky's output curve that is 1 by day and low at night.</summary>
    public const int DaylightCurve = 0;

    /// <summary>The sky's output curve that is 0 by day and 1 at night.</summary>
    public const int DarknessCurve = 1;

    private const float Noon = 12f;

    /// <summary>Day, afternoon, golden hour, sunset, afterglow, blue hour and night: the columns of the tables below.</summary>
    private static readonly float[] Hours = [15f, 16.5f, 17.4f, 17.95f, 18.4f, 19f, 20f];

    public static void AddTo(SceneObject stage)
    {
        var sky = stage.AddChild("CelestoSkyController");
        var skyMaterial = new Material { Name = "Sky", Unlit = true };
        var dome = sky.AddChild("Skydome").With(new SkyDome { Material = skyMaterial });
        var controller = new CelestoSkyController
        {
            sunTransform = sky.AddChild("Sun"),
            moonTransform = sky.AddChild("Moon"),
            lightTransform = sky.AddChild("Light").With(new Light { Kind = LightKind.Directional }),
            skydomeTransform = dome,
            skyMaterial = skyMaterial,
            starfieldTexture = SkyTextures.MilkyWay,
            sunTexture = SkyTextures.Sun,
            moonTexture = SkyTextures.Moon,
            cloudTexture = SkyTextures.Clouds,
            skyMode = CelestoSkyController.VertexSky,
            cloudMode = 1,

            // From east to west, and to seaward at noon, where the sun lights the waterfront.
            latitude = 38f,
            longitude = -90f,

            // An hour passes in twenty minutes, so a lesson ends in much the light in which it began.
            dayCycle = 480f,
            cloudRotationSpeed = 0.002f,
            starfieldPosition = new Vector3(-52f, 0f, 28f),
            outputCurveList = [Levels(1f, 0.92f, 0.74f, 0.56f, 0.44f, 0.36f, 0.32f), Levels(0f, 0f, 0.1f, 0.5f, 0.85f, 1f, 1f)],
            outputGradientList =
            [
                Colors(0xFFF5E0, 0xFFEBC8, 0xFFCC8C, 0xFF9A50, 0x806070, 0x607098, 0x8CA0C8),
                Colors(0xC2D9ED, 0xCDD8E2, 0xE0C4A8, 0xC8968A, 0x8C6676, 0x424C74, 0x24345A),
            ],
        };
        SetScattering(controller);
        SetNightSky(controller);
        SetClouds(controller);
        SetLighting(controller);
        sky.With(controller, new WeatherConfigHelper { weatherConfig = new WeatherConfig() }, new FogController());
        sky.Add(new LitWindows { Walls = [.. Facades.Storeys, Facades.GroundFloor], Color = Color.Hex(0xFFC070), CelestoCurveIndex = DarknessCurve });
    }

    private static void SetScattering(CelestoSkyController sky)
    {
        sky.rayleighCurve = Levels(1f, 1f, 1f, 1.1f, 1.2f, 1.1f, 1f);
        sky.mieCurve = Levels(0.3f, 0.35f, 0.45f, 0.5f, 0.5f, 0.4f, 0.3f);
        sky.krCurve = Curve.Constant(8.4f);
        sky.kmCurve = Levels(1.25f, 1.3f, 1.45f, 1.6f, 1.5f, 1.3f, 1.25f);
        sky.scatteringCurve = Curve.Constant(15f);
        sky.sunIntensityCurve = Levels(3f, 3f, 2.5f, 2.5f, 2.5f, 1.4f, 0f);
        sky.nightIntensityCurve = Levels(0f, 0f, 0f, 0.1f, 0.3f, 0.6f, 0.8f);
        sky.exposureCurve = Curve.Constant(2f);
        // The air's own colours hold back red and green, which the scattering alone leaves too strong for a deep blue sky.
        sky.rayleighGradientColor = Colors(0x7399FF, 0x7D99FF, 0xCC80FF, 0xFF73FF, 0xFF73FF, 0xA080FF, 0x7399FF);
        sky.mieGradientColor = Colors(0xFFFFFF, 0xFFF0D8, 0xFFB070, 0xFF9959, 0xFF9959, 0xE0A0B0, 0xFFFFFF);
        (sky.fogDistanceCurve, sky.fogBlend, sky.mieDistance) = (Levels(3500f, 3500f, 3200f, 3000f, 3000f, 3000f, 3000f), 0.6f, 0.5f);
    }

    private static void SetNightSky(CelestoSkyController sky)
    {
        sky.starfieldIntensityCurve = Levels(0f, 0f, 0f, 0f, 0.05f, 0.5f, 1f);
        sky.milkyWayIntensityCurve = Levels(0f, 0f, 0f, 0f, 0f, 0.1f, 0.7f);
        sky.moonDiskGradientColor = Colors(0xFFFFFF, 0xFFFFFF, 0xFFFFFF, 0xE8C8B0, 0xF5DCB0, 0xF2EAD0, 0xEBEDE0);
        sky.moonBrightGradientColor = Colors(0x000000, 0x000000, 0x000000, 0x000000, 0x302C34, 0x48546C, 0x52668E);
        sky.moonBrightRangeCurve = Curve.Constant(0.9f);
    }

    private static void SetClouds(CelestoSkyController sky)
    {
        sky.cloudGradientColor = Colors(0xFFFFFF, 0xFFFAF0, 0xFFE4C0, 0xFFB48C, 0xD07C78, 0x54567A, 0x445274);
        sky.cloudScatteringCurve = Levels(1f, 1f, 1.2f, 1.5f, 1.2f, 0.6f, 0.3f);
        sky.cloudExtinctionCurve = Levels(0.25f, 0.25f, 0.3f, 0.35f, 0.35f, 0.3f, 0.25f);

        // The weather factor lowers the power, and with it the clouds close up: fair weather shows a third of the sky covered, a
        // gale of 40 knots nearly all of it.
        sky.cloudPowerCurve = Curve.Constant(2.14f);
        sky.cloudIntensityCurve = Levels(1f, 1f, 0.95f, 0.85f, 0.6f, 0.4f, 0.3f);
    }

    private static void SetLighting(CelestoSkyController sky)
    {
        sky.lightGradientColor = Colors(0xFFF5E0, 0xFFECCC, 0xFFCE94, 0xFF9C58, 0xB0B8E0, 0xA8BCEC, 0xA8C0F0);
        sky.lightIntensityCurve = Mirrored((15f, 1f), (16.5f, 1.05f), (17.4f, 1.05f), (17.85f, 0.7f), (18f, 0f), (19f, 0.16f), (20f, 0.24f));
        sky.ambientSkyGradientColor = Colors(0x99ADCC, 0x9CACC8, 0xA4A8C4, 0xACA0C0, 0x9C98CC, 0x8498D0, 0x8098D0);
        sky.equatorSkyGradientColor = Colors(0x9EA6B3, 0xA4A6AE, 0xB4A4A0, 0xC09C98, 0xAC8CA8, 0x8490C0, 0x7C90C0);
        sky.groundSkyGradientColor = Colors(0x6B7880, 0x6E767C, 0x78747A, 0x786A78, 0x686080, 0x546088, 0x506088);
        sky.ambientIntensityCurve = Levels(1f, 0.92f, 0.76f, 0.58f, 0.44f, 0.32f, 0.24f);
    }

    private static Gradient Colors(params uint[] rgb) =>
        new([.. WithMorning(Hours.Zip(rgb)).Select(key => (key.Hour / CelestoSkyController.HoursPerDay, Color.Hex(key.Value)))]);

    private static Curve Levels(params float[] values) => Mirrored([.. Hours.Zip(values)]);

    private static Curve Mirrored(params (float Hour, float Value)[] evening) => new([.. WithMorning(evening)]);

    private static IEnumerable<(float Hour, T Value)> WithMorning<T>(IEnumerable<(float Hour, T Value)> evening) =>
        evening.SelectMany(key => new[] { key, (Hour: 2f * Noon - key.Hour, key.Value) }).OrderBy(key => key.Hour);
}
