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

    /// <summary>What far things fade to, blended with the sky's own colour in their direction.</summary>
    public static Color FogColor { get; set; } = new(0.76f, 0.85f, 0.93f);
}
