namespace Fairlead.Desktop;

/// <summary>Who binds textures where. A pass may use the units below <see cref="Noise"/> as it likes.</summary>
internal static class TextureUnit
{
    public const int Picture = 0;
    public const int Noise = 6;
    public const int Shadows = 7;
}
