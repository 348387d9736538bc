namespace Fairlead.Host;

/// <summary>
/// What fills the background of a camera that shows the sky. Its look comes from the global shader parameters that the sky's owner
/// sets; the material names the shader that draws it.
/// </summary>
public static class Sky
{
    /// <summary>The sky box, drawn for each pixel. Without one, a <see cref="SkyDome"/> that is switched on draws the sky.</summary>
    public static Material? Box { get; set; }

    /// <summary>The material of the sky dome that is switched on, if any.</summary>
    public static Material? Dome { get; set; }

    /// <summary>What draws the sky now, if anything does.</summary>
    public static Material? Current => Box ?? Dome;
}
