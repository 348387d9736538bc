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
        var controller = new CelestoSkyController
        {
            Look = NewLook(),
            Light = sky.AddChild("Light").Add(new Light { Kind = LightKind.Directional }),

            // From east to west, and to seaward at noon, where the sun lights the waterfront.
            latitude = 38f,
            longitude = -90f,

            // An hour passes in twenty minutes, so a lesson ends in much the light in which it began.
            dayCycle = 480f,
            cloudRotationSpeed = 0.00016f,
            outputCurveList = [Levels(1f, 0.92f, 0.74f, 0.56f, 0.44f, 0.36f, 0.32f), Levels(0f, 0f, 0.1f, 0.5f, 0.85f, 1f, 1f)],
            outputGradientList =
            [
                Colors(0xFFF5E0, 0xFFEBC8, 0xFFCC8C, 0xFF9A50, 0x806070, 0x607098, 0x8CA0C8),
                Colors(0xC2D9ED, 0xCDD8E2, 0xE0C4A8, 0xC8968A, 0x8C6676, 0x424C74, 0x24345A),
            ],
        };
        sky.With(controller, new WeatherConfigHelper { weatherConfig = new WeatherConfig() }, new FogController());
        sky.Add(new LitWindows { Walls = [.. Facades.Storeys, Facades.GroundFloor], Color = Color.Hex(0xFFC070), CelestoCurveIndex = DarknessCurve });
    }

    private static SkyLook NewLook() => new()
    {
        Zenith = Colors(0x3370D1, 0x346CC6, 0x3560AC, 0x2C4484, 0x1E2E66, 0x121F50, 0x091330),
        Horizon = Colors(0x99C7F2, 0xA0C4EA, 0xAEB8D0, 0xA48EA8, 0x6C6090, 0x2E4078, 0x182A50),
        SunGlow = Colors(0x6B6147, 0x8C7444, 0xE09640, 0xFF8428, 0xE05E26, 0x4C2418, 0x000000),
        SunDisc = Colors(0xFFF5E0, 0xFFEEC8, 0xFFD48C, 0xFFA858, 0xC05020, 0x000000, 0x000000),
        MoonDisc = Colors(0xFFFFFF, 0xFFFFFF, 0xFFFFFF, 0xE8C8B0, 0xF5DCB0, 0xF2EAD0, 0xEBEDE0),
        MoonGlow = Colors(0x000000, 0x000000, 0x000000, 0x000000, 0x18161A, 0x242A38, 0x293347),
        Cloud = Colors(0xFFFFFF, 0xFFFAF0, 0xFFE4C0, 0xFFB48C, 0xD07C78, 0x54567A, 0x445274),
        CloudShade = Colors(0xB3C2DB, 0xB0B8D0, 0x9C98B0, 0x6E5C7C, 0x463E62, 0x242E52, 0x1A2642),
        Stars = Levels(0f, 0f, 0f, 0f, 0.05f, 0.5f, 1f),
        MilkyWay = Levels(0f, 0f, 0f, 0f, 0f, 0.1f, 0.7f),
        LightColor = Colors(0xFFF5E0, 0xFFECCC, 0xFFCE94, 0xFF9C58, 0xB0B8E0, 0xA8BCEC, 0xA8C0F0),
        LightIntensity = Mirrored((15f, 1f), (16.5f, 1.05f), (17.4f, 1.05f), (17.85f, 0.7f), (18f, 0f), (19f, 0.16f), (20f, 0.24f)),
        AmbientSky = Colors(0x99ADCC, 0x9CACC8, 0xA4A8C4, 0xACA0C0, 0x9C98CC, 0x8498D0, 0x8098D0),
        AmbientEquator = Colors(0x9EA6B3, 0xA4A6AE, 0xB4A4A0, 0xC09C98, 0xAC8CA8, 0x8490C0, 0x7C90C0),
        AmbientGround = Colors(0x6B7880, 0x6E767C, 0x78747A, 0x786A78, 0x686080, 0x546088, 0x506088),
        AmbientIntensity = Levels(1f, 0.92f, 0.76f, 0.58f, 0.44f, 0.32f, 0.24f),
        FogDistance = Levels(3500f, 3500f, 3200f, 3000f, 3000f, 3000f, 3000f),
        OvercastByWind = new Curve((3f, 0f), (14f, 0.15f), (25f, 0.72f), (35f, 1f)),
        FairCloudCover = 0.36f,
        OvercastCloudCover = 0.88f,
    };

    private static Gradient Colors(params uint[] rgb) =>
        new([.. WithMorning(Hours.Zip(rgb)).Select(key => (key.Hour / CelestoSkyController.HoursPerDay, Color.Hex(key.Value)))]);

    private static Curve Levels(params float[] values) => Mirrored([.. Hours.Zip(values)]);

    private static Curve Mirrored(params (float Hour, float Value)[] evening) => new([.. WithMorning(evening)]);

    private static IEnumerable<(float Hour, T Value)> WithMorning<T>(IEnumerable<(float Hour, T Value)> evening) =>
        evening.SelectMany(key => new[] { key, (Hour: 2f * Noon - key.Hour, key.Value) }).OrderBy(key => key.Hour);
}
