namespace Fairlead.Host;

/// <summary>The light that comes from all round, and the haze. The defaults are those of a fair late morning.</summary>
public static class Lighting
{
    /// <summary>Falls on surfaces that face up.</summary>
    public static Color AmbientSky { get; set; } = new(0.60f, 0.68f, 0.80f);

    /// <summary>Falls on upright surfaces.</summary>
    public static Color AmbientEquator { get; set; } = new(0.62f, 0.65f, 0.70f);

    /// <summary>Falls on surfaces that face down.</summary>
    public static Color AmbientGround { get; set; } = new(0.42f, 0.47f, 0.50f);

    public static float AmbientIntensity { get; set; } = 1f;

    /// <summary>How strongly smooth surfaces mirror the sky.</summary>
    public static float ReflectionIntensity { get; set; } = 1f;

    /// <summary>What far things fade to. The sky takes it on just above the horizon, so that sea and sky meet without a seam.</summary>
    public static Color FogColor { get; set; } = new(0.76f, 0.85f, 0.93f);

    /// <summary>World units at which haze has hidden half of a thing.</summary>
    public static float FogDistance { get; set; } = 3500f;
}
