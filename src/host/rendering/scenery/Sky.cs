namespace Fairlead.Host;

/// <summary>What the sky looks like. Colours appear on the screen as given; the defaults are those of a fair late morning.</summary>
public static class Sky
{
    public static Color Zenith { get; set; } = new(0.20f, 0.44f, 0.82f);

    /// <summary>The low sky, above the band of <see cref="Lighting.FogColor"/>.</summary>
    public static Color Horizon { get; set; } = new(0.60f, 0.78f, 0.95f);

    /// <summary>Towards the sun, which may be below the horizon.</summary>
    public static Vector3 SunDirection { get; set; } = new Vector3(0.45f, 0.72f, -0.53f).Normalized;

    public static Color SunColor { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>The disc's radius in degrees.</summary>
    public static float SunSize { get; set; } = 1.1f;

    /// <summary>Added round the sun and along the horizon below it: faint by day, a strong orange at sunset, black at night.</summary>
    public static Color SunGlow { get; set; } = new(0.42f, 0.38f, 0.28f);

    public static Vector3 MoonDirection { get; set; } = Vector3.Down;

    public static Color MoonColor { get; set; } = new(0.92f, 0.93f, 0.88f);

    /// <summary>The disc's radius in degrees.</summary>
    public static float MoonSize { get; set; } = 1.3f;

    public static Color MoonGlow { get; set; } = new(0.16f, 0.20f, 0.28f);

    /// <summary>From 0 by day to 1 on a clear night.</summary>
    public static float Stars { get; set; }

    public static float MilkyWay { get; set; }

    /// <summary>Turns the stars about the observer.</summary>
    public static Quaternion StarRotation { get; set; } = Quaternion.Identity;

    /// <summary>From 0 (clear) to 1 (overcast).</summary>
    public static float CloudCover { get; set; } = 0.4f;

    /// <summary>The clouds' sunlit side. Alpha thins them.</summary>
    public static Color CloudColor { get; set; } = Color.White;

    public static Color CloudShade { get; set; } = new(0.70f, 0.76f, 0.86f);

    /// <summary>How far the clouds have drifted along x and z. Their pattern repeats after 1.</summary>
    public static Vector2 CloudOffset { get; set; }
}
