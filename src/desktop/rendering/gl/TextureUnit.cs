namespace Fairlead.Desktop;

/// <summary>Who binds textures where. A pass may use the units below <see cref="Noise"/> as it likes.</summary>
internal static class TextureUnit
{
    public const int Picture = 0;
    public const int Noise = 6;
    public const int Shadows = 7;

    /// <summary>The sky's upper half, drawn afresh for each view; see atmosphere.glsl.</summary>
    public const int SkyPicture = 8;

    public const int Clouds = 9;
    public const int Sun = 10;
    public const int Moon = 11;
    public const int Starfield = 12;

    /// <summary>The fog alone, for blended surfaces, while the view's fog is drawn over its picture.</summary>
    public const int Scattering = 13;

    /// <summary>The noise's gritty green alone, which the grain of surfaces reads.</summary>
    public const int Grain = 14;
}
